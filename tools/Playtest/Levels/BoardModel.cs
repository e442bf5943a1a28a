using Quenfold.Levels;

namespace Playtest.Levels;

/// <summary>
/// The rules of the puzzle without a scene: a level's board and zones, at rest after each tap. No slot is ever
/// bought. Cards are named by their numbers.
/// </summary>
public sealed class BoardModel
{
    readonly IReadOnlyList<Card> cards;
    readonly int[][] cardsBelow;
    readonly int[] coversLeft;
    readonly bool[] sent;
    readonly ZoneRow zones;

    public BoardModel(Level level)
    {
        cards = level.Cards;
        cardsBelow = [.. cards.Select(card => Numbers.Where(other => card.Covers(cards[other])).ToArray())];
        coversLeft = [.. cards.Select(card => cards.Count(other => other.Covers(card)))];
        sent = new bool[cards.Count];
        zones = new ZoneRow(level.Bases.Count(each => !each.IsLocked));
    }

    BoardModel(BoardModel original)
    {
        cards = original.cards;
        cardsBelow = original.cardsBelow;
        coversLeft = [.. original.coversLeft];
        sent = [.. original.sent];
        zones = original.zones.Copy();
    }

    public bool IsWon => !sent.Contains(false);

    public bool IsLost => !IsWon && !Numbers.Any(Fits);

    /// <summary>How many zones hold a half that waits for its match.</summary>
    public int WaitingHalves => zones.WaitingHalves;

    /// <summary>Equal for two boards of one level from which the same games can be played.</summary>
    internal string Position => $"{string.Concat(sent.Select(gone => gone ? '-' : 'o'))} {zones.Contents}";

    IEnumerable<int> Numbers => Enumerable.Range(0, cards.Count);

    /// <summary>Whether a tap would send the card: it is on the board, open, and both halves find a zone.</summary>
    public bool Fits(int card) => !sent[card] && coversLeft[card] == 0 && zones.Accepts(cards[card]);

    public List<int> FittingCards() => [.. Numbers.Where(Fits)];

    /// <summary>Returns whether the card was sent. A refused tap changes nothing.</summary>
    public bool Tap(int card)
    {
        if (!Fits(card))
            return false;

        sent[card] = true;
        zones.Place(cards[card]);
        foreach (var below in cardsBelow[card])
            coversLeft[below]--;
        return true;
    }

    public BoardModel Copy() => new(this);
}
