namespace Quenfold.Levels;

/// <summary>What a level file says: the row of bases and the heap of cards.</summary>
/// <param name="LevelEndMoney">Paid for a win.</param>
/// <param name="Bases">The row of bases, left to right.</param>
/// <param name="Tutorial">The numbers of the two guided cards, or nothing.</param>
/// <param name="Cards">The cards in file order; a card's number is its index.</param>
public sealed record Level(
    int LevelEndMoney,
    IReadOnlyList<LevelBase> Bases,
    IReadOnlyList<int> Tutorial,
    IReadOnlyList<Card> Cards)
{
    /// <summary>A card's cover query reaches no higher than the seventh layer.</summary>
    public const int MaxLayers = 7;

    /// <summary>The first card's halves need a zone each.</summary>
    public const int MinOpenBases = 2;
}

/// <summary>A place for a zone. A base with a price starts locked.</summary>
public sealed record LevelBase(float? Price)
{
    public bool IsLocked => Price is not null;
}
