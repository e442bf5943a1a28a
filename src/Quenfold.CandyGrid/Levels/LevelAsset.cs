using static Quenfold.CandyGrid.Model.GridManager;

namespace Quenfold.CandyGrid.Levels;

/// <summary>A board's size, its holes and the candies that it starts with.</summary>
public sealed class LevelAsset
{
    public int gridHeight, gridWidth;
    public string levelName = "";

    /// <summary>Each column from top to bottom, the columns from left to right.</summary>
    public SerializedGridCell[] grid = [];

    public bool presetColor_blue;

    /// <summary>The colours that the opening board's draws avoid. A list of five or more is ignored.</summary>
    public CellContents[] presetColors = [];

    public LevelAsset() { }

    public LevelAsset(int width, int height, SerializedGridCell[] grid) =>
        (gridWidth, gridHeight, this.grid) = (width, height, grid);

    CellContents[] AvoidedColors => presetColors.Length < ColorCount ? presetColors : [];

    public CellContents GetRandomColor()
    {
        var color = RandomCandy();
        while (AvoidedColors.Contains(color))
            color = RandomCandy();
        return color;
    }

    /// <summary>Why no board can be made of this level, or null if one can.</summary>
    public string? FindProblem()
    {
        if (gridWidth < 1 || gridHeight < 1)
            return $"gridWidth and gridHeight must be at least 1, not {gridWidth} and {gridHeight}";

        var cells = (long)gridWidth * gridHeight;
        if (grid.Length < cells)
            return $"grid has {grid.Length} entries, but a board of {gridWidth} by {gridHeight} needs {cells}";

        var unknown = Array.FindIndex(grid, 0, (int)cells, static cell => !cell.hole && !Enum.IsDefined(cell.content));
        if (unknown >= 0)
            return $"grid[{unknown}] has the unknown content {grid[unknown].content}";

        return ColorCount - AvoidedColors.Distinct().Count(IsCandy) < 2
            ? "presetColors leaves only one colour to draw, and a board without lines needs two"
            : null;
    }

    public struct SerializedGridCell
    {
        public int x, y;
        public bool hole, presetContent;

        /// <summary>Left empty, a colour is drawn.</summary>
        public CellContents content;
    }
}
