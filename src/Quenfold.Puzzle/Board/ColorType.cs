namespace Quenfold.Puzzle.Board;

public enum ColorType
{
    /// <summary>No colour: the mark of an empty zone.</summary>
    None,
    Green,
    Yellow,
    Purple,
    Red,
    Blue,
    Orange,
    Pink,
    Turquoise,
    Lilac,
    Cyan,

    /// <summary>The row of the colour table that holds the card body's materials.</summary>
    CellColor,
}
