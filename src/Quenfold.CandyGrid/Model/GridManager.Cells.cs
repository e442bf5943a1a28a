namespace Quenfold.CandyGrid.Model;

// What the board is made of.
public sealed partial class GridManager
{
    public const int ColorCount = 5;

    public enum CellContents { hole = -1, empty, candy_blue, candy_red, candy_green, candy_orange, candy_yellow }

    public static bool IsCandy(CellContents content) =>
        content is >= CellContents.candy_blue and <= CellContents.candy_yellow;

    public static CellContents RandomCandy() => (CellContents)Dice.Range(1, ColorCount + 1);

    /// <summary>One place on the board. The candy that stands on it listens to its four notifications.</summary>
    public struct GridCell(GridPosition position, CellContents content)
    {
        public int x = position.x, y = position.y;
        public bool visible = true, empty = false;
        public CellContents cellContent = content;

        /// <summary>Told the other cell of the swap.</summary>
        public Action<GridPosition>? Swap, SwapFail;

        /// <summary>Told the number of rows.</summary>
        public Action<int>? Fall;

        public Action? Pop;

        public static CellContents GetRandomCellContent() => CellContents.empty;
    }
}
