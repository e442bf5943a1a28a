using Quenfold.CandyGrid.Levels;
using Quenfold.CandyGrid.View;

namespace Quenfold.CandyGrid.Model;

/// <summary>
/// The board and its rules. It draws nothing: it tells the candies what happens to their cells, and moves on only in
/// frames in which none of them is moving.
/// </summary>
public sealed partial class GridManager : Component
{
    static readonly SoleInstance<GridManager> Instance = new();

    /// <summary>Without one the board is a plain rectangle of the size given here.</summary>
    public LevelAsset? level { get; set; }

    /// <summary>By column and row. Null until the board is set up, and for good if its level was refused.</summary>
    public GridCell[,] grid { get; private set; } = null!;

    public int gridHeight { get; set; }
    public int gridWidth { get; set; }

    public static GridManager S { get => Instance.Value; set => Instance.Value = value; }
    public static GridCell[,] GRID => S.grid;
    public static int GRID_HEIGHT { get => S.gridHeight; set => S.gridHeight = value; }
    public static int GRID_WIDTH { get => S.gridWidth; set => S.gridWidth = value; }
    public static bool LevelLoaded => S.level is not null;

    ref GridCell this[GridPosition position] => ref grid[position.x, position.y];

    public bool GridHasEmptyCells()
    {
        for (var i = 0; i < grid.Length; i++)
        {
            if (this[PositionAt(i)].cellContent == CellContents.empty)
                return true;
        }
        return false;
    }

    protected override void OnCreate() => S = this;
    protected override void OnDestroy() => Instance.Release(this);

    protected override void OnFirstFrame()
    {
        if (level?.FindProblem() is { } problem)
        {
            Log.Error($"GridManager : The level \"{level.levelName}\" cannot be played: {problem}.");
            Enabled = false;
            return;
        }

        SetupGrid();
        primaryTouchInfo = default;
    }

    protected override void OnFrame()
    {
        if (GridDisplayer.TweenInProgress())
            return;

        UpdateSelection();
        if (shouldGetSwipedCell && TrySwap())
            return;

        if (GridHasEmptyCells())
        {
            Refill();
            if (ApplyGravity() || GridHasEmptyCells())
                return;
        }

        // Each line is emptied as it is found, so of two lines that cross only the first is sure to pop.
        for (var i = 0; i < grid.Length; i++)
            Pop(GetMatchesAtCell(PositionAt(i)));
    }

    void SetupGrid()
    {
        GridDisplayer.TeardownGridDisplay();
        if (level is not null)
            (gridWidth, gridHeight) = (level.gridWidth, level.gridHeight);

        grid = new GridCell[gridWidth, gridHeight];
        for (var i = 0; i < grid.Length; i++)
        {
            var given = level?.grid[i] ?? default;
            var content = given.hole ? CellContents.hole : given.content;
            this[PositionAt(i)] = new GridCell(PositionAt(i), content == CellContents.empty ? DrawColor() : content);
        }

        RemoveReadyMadeLines();
        GridDisplayer.InitializeGridDisplay();
    }

    void RemoveReadyMadeLines()
    {
        // With two colours on a large board, redrawing whole lines makes new ones as fast as it breaks the old. So
        // after some rounds a line is left alone as soon as it is broken.
        const int WholeLineRounds = 50;

        var positions = Enumerable.Range(0, grid.Length).Select(PositionAt);
        for (var round = 0; positions.SelectMany(GetMatchesAtCell).Distinct().ToList() is [_, ..] matched; round++)
        {
            foreach (var position in matched)
            {
                if (round < WholeLineRounds || GetMatchesAtCell(position).Count > 0)
                    this[position].cellContent = DrawColor();
            }
        }
    }

    CellContents DrawColor() => level?.GetRandomColor() ?? RandomCandy();

    /// <returns>Whether the swipe made a line, and so stands.</returns>
    bool TrySwap()
    {
        var (start, direction) = (primaryTouchInfo.startGridPosition, primaryTouchInfo.swipeDirection);

        // Rows count downwards, the world upwards. A request that a later move has left without a direction aims at its
        // own start, and fails there.
        var target = start + direction with { y = -direction.y };
        if (!IsOnBoard(start) || !IsOnBoard(target))
            return false;

        // The selection is not updated while candies move, so it may still be that of an earlier press.
        (selectedCell, swipedCell) = (start, target);

        // Copies: the first candy to be told moves its subscriptions over to the other cell.
        var (selected, swiped) = (this[start], this[target]);
        (this[start].cellContent, this[target].cellContent) = (swiped.cellContent, selected.cellContent);
        List<GridPosition> matches = [.. GetMatchesAtCell(target), .. GetMatchesAtCell(start)];
        if (matches.Count == 0)
        {
            selected.SwapFail?.Invoke(target);
            swiped.SwapFail?.Invoke(start);
            (this[start].cellContent, this[target].cellContent) = (selected.cellContent, swiped.cellContent);
            return false;
        }

        selected.Swap?.Invoke(target);
        swiped.Swap?.Invoke(start);
        Pop(matches);
        return true;
    }

    void Pop(IReadOnlyList<GridPosition> positions)
    {
        for (var i = 0; i < positions.Count; i++)
        {
            ref var cell = ref this[positions[i]];
            cell.Pop?.Invoke();
            cell.cellContent = CellContents.empty;
        }
    }

    /// <summary>Counts down each column, the columns from left to right.</summary>
    GridPosition PositionAt(int index) => new(index / gridHeight, index % gridHeight);

    bool IsInside(GridPosition p) => p.x >= 0 && p.x < gridWidth && p.y >= 0 && p.y < gridHeight;
    bool IsOnBoard(GridPosition p) => IsInside(p) && this[p].cellContent != CellContents.hole;
}
