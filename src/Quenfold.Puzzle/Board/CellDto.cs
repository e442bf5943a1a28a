namespace Quenfold.Puzzle.Board;

/// <summary>A cell's place in a generated grid.</summary>
public sealed class CellDto
{
    public (int Column, int Row) index;

    public void SetIndex((int Column, int Row) nextIndex) => index = nextIndex;
}
