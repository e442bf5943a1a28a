namespace Quenfold.Puzzle.Grids;

/// <summary>A grid as its author writes it down: row 0 is the top one.</summary>
public sealed class DrawnGrid<T>(T[,] rows)
{
    public int Columns => rows.GetLength(1);
    public int Rows => rows.GetLength(0);

    public T this[int column, int row] => rows[row, column];
}
