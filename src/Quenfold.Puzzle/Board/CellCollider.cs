namespace Quenfold.Puzzle.Board;

/// <summary>Marks a collider as a card's: the target of taps and of the cover query.</summary>
public sealed class CellCollider : Component
{
    /// <summary>The tutorial switches this off for the cards that it does not want tapped.</summary>
    public bool CanClick { get; set; } = true;

    public Cell cell { get; set; } = null!;
}

/// <summary>Leads from a collider to its card without making it a target.</summary>
public sealed class CellControlCollider : Component
{
    public required Cell cell { get; init; }
}
