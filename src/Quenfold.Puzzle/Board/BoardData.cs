/*
 * Groups plain values in records, which compare by value, with a component that holds the cells
 * both as a grid and as a list. Nothing here fills the two or keeps them in step.
 */
namespace Quenfold.Puzzle.Board;

// Data for the tools that lay out boards. No rule reads any of it.

public sealed record CardSurface(float Friction, float Bounciness);

public sealed record CardNumberSO(CardSurface physicMat, int cardNumber, bool onTap);

public sealed record ZoneSO(int maxCardCount);

public sealed record GridData(int x, int y, float xOffset, float yOffset);

public sealed class GridControl : Component
{
    public required Template cellTemplate { get; init; }
    public required GridData currentGridData { get; init; }
    public required Transform transformIns { get; init; }
    public required Layer layer { get; init; }
    public required CellActivitiesControl cellActivitiesControl { get; init; }
    /// <summary>
    /// Starts as 0 by 0 and is replaced whole, since an array cannot grow; an entry may be null.
    /// </summary>
    public SceneObject?[,] _allCellsArray { get; set; } = new SceneObject?[0, 0];
    public List<SceneObject> _allCellsList { get; } = [];
}
