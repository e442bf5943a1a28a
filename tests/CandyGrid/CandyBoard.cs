using Playtest.Headless;
using Quenfold.CandyGrid.Elements;
using Quenfold.CandyGrid.Levels;
using Quenfold.CandyGrid.Model;
using Quenfold.CandyGrid.View;
using Quenfold.Scenes;
using static Quenfold.CandyGrid.Model.GridManager;

namespace Quenfold.Tests.CandyGrid;

/// <summary>
/// The candy scene, played with the pointer. Boards are written as rows with blanks between them: a colour's initial,
/// # for a hole, and a dot for an empty cell, which in a level means a drawn colour.
/// </summary>
sealed class CandyBoard : HeadlessRun
{
    /// <summary>In the order of the contents' values, which start at -1.</summary>
    const string Letters = "#.BRGOY";

    public CandyBoard(string rows, int seed = 1) : this(Level(rows), seed) { }

    public CandyBoard(LevelAsset level, int seed = 1, float poolRatio = 1)
        : this(() => CandyGridScene.Build(level, poolRatio), seed) { }

    public CandyBoard(Func<GridManager> build, int seed = 1) : base(seed: seed)
    {
        Open(build);
        Step();
    }

    public GridManager Model => S;
    public IEnumerable<GridCell> Cells => Model.grid.Cast<GridCell>();

    public string Rows => string.Join(' ', Cells.GroupBy(cell => cell.y)
        .Select(row => string.Concat(row.Select(cell => Letters[(int)cell.cellContent + 1]))));

    public static List<GridElement_Candy> ShownCandies =>
        GridDisplayer.S.GetAllInChildren<GridElement_Candy>().FindAll(candy => candy.IsLive);

    public static LevelAsset Level(string rows)
    {
        var lines = rows.Split(' ');
        var cells =
            from x in Enumerable.Range(0, lines[0].Length)
            from line in lines
            select line[x] == '#'
                ? new LevelAsset.SerializedGridCell { hole = true }
                : new LevelAsset.SerializedGridCell { content = Content(line[x]) };
        return new LevelAsset(lines[0].Length, lines.Length, [.. cells]);
    }

    public static CellContents Content(char letter) => (CellContents)(Letters.IndexOf(letter) - 1);

    public static Vector2 PointOf(int x, int y) =>
        Camera.Main!.WorldToScreen(GridDisplayer.GridToWorld(x, y)).AsVector2();

    /// <summary>Ends with the frame in which the board has answered.</summary>
    public void Swipe(int x, int y, int toX, int toY)
    {
        Press(PointOf(x, y));
        Release(PointOf(toX, toY));
    }

    /// <summary>Puts contents in the model alone, as set-up never would: with lines, or with gaps.</summary>
    public void Force(string rows)
    {
        var lines = rows.Split(' ');
        foreach (var cell in Cells.ToList())
            Model.grid[cell.x, cell.y].cellContent = Content(lines[cell.y][cell.x]);
    }

    public void Settle(float frameSeconds = FrameSeconds)
    {
        for (var (frames, quiet) = (0, 0); quiet < 2; frames++)
        {
            Assert.True(frames < 10_000, $"The board does not come to rest: {Rows}");
            Step(frameSeconds);
            quiet = GridDisplayer.TweenInProgress() || Model.GridHasEmptyCells() ? 0 : quiet + 1;
        }
    }

    /// <summary>Full, without a line, and with one whole candy of the right colour listening on each cell.</summary>
    public void AssertSound()
    {
        var rows = Rows.Split(' ');
        var columns = Enumerable.Range(0, Model.gridWidth).Select(x => string.Concat(rows.Select(row => row[x])));
        Assert.DoesNotMatch(@"\.|([A-Z])\1\1", string.Join(' ', rows.Concat(columns)));

        var candies = ShownCandies.ToLookup(candy => (candy.x, candy.y));
        foreach (var cell in Cells)
        {
            Assert.Equal(candies[(cell.x, cell.y)], cell.Pop?.GetInvocationList().Select(call => call.Target) ?? []);
            if (cell.cellContent == CellContents.hole)
            {
                Assert.Null(cell.Pop);
                continue;
            }

            var candy = Assert.Single(candies[(cell.x, cell.y)]);
            Assert.Equal(cell.cellContent.ToString(), $"candy_{candy.color}");
            Assert.True(Vector3.Distance(GridDisplayer.GridToWorld(cell.x, cell.y), candy.Transform.Position) < 0.001f);
            Assert.Equal(GridDisplayer.S.candySize, candy.Transform.WorldScale.X, 0.001f);
        }
        Assert.Empty(Errors);
    }
}
