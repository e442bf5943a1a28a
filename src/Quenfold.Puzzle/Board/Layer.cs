/*
 * Recomputes its cards' movability and openness whenever the matching event is raised while the
 * layer is enabled. UpdateValues has to gather the cards first, since both passes walk cellList;
 * Initialization then runs the two once. UpdateOpenness also starts the hop of a card that comes
 * into play, with openedCell as the record of those already done.
 */
using Quenfold.Puzzle.Flow;

namespace Quenfold.Puzzle.Board;

/// <summary>Keeps the states of the cards at one height, its direct children, up to date.</summary>
public sealed class Layer : Component
{
    public required int layerId { get; init; }
    public required CellActivitiesControl cellActivitiesControl { get; init; }
    public List<Cell> cellList { get; } = [];

    /// <summary>The cards that have become open so far. None ever leaves.</summary>
    public List<Cell> openedCell { get; } = [];

    public bool isActive { get; private set; }

    public void UpdateValues(bool onStart)
    {
        isActive = Transform.Children.Count > 0;
        if (!onStart)
            return;

        foreach (var cell in Transform.Children.Select(child => child.Get<Cell>()).OfType<Cell>())
        {
            // The two lists are tested apart, so a second start call adds no card twice to either.
            if (!cellList.Contains(cell))
                cellList.Add(cell);
            if (!cellActivitiesControl.allCells.Contains(cell))
                cellActivitiesControl.allCells.Add(cell);
        }
    }

    public void Initialization()
    {
        UpdateMovable();
        UpdateOpenness();
    }

    public void UpdateMovable()
    {
        cellList.ForEach(static cell => cell.DefineMovability());
        openedCell.ForEach(static cell => cell.UpdateChain());
    }

    public void UpdateOpenness()
    {
        cellList.ForEach(static cell => cell.DefineMoveOpenity());
        foreach (var cell in cellList)
        {
            cell.UpdateColorProcess();
            cell.UpdateColorCell();
        }

        foreach (var cell in cellList)
        {
            // Fly takes a card out of allCells but not out of cellList, so a card in flight is
            // still met here and must be passed over. Openness is raised several times for one
            // tile's flight; the openedCell test keeps the hop to one.
            if (!cell.IsInPlay || cell.cellControl.moveStarted || openedCell.Contains(cell))
                continue;

            openedCell.Add(cell);
            StartRoutine(cell.cellControl.TileActiveAnimation());
        }
    }

    protected override void OnEnable()
    {
        GameControlEvents.OnUpdateMovability += UpdateMovable;
        GameControlEvents.OnUpdateOpenness += UpdateOpenness;
    }

    protected override void OnDisable()
    {
        GameControlEvents.OnUpdateMovability -= UpdateMovable;
        GameControlEvents.OnUpdateOpenness -= UpdateOpenness;
    }
}
