namespace Quenfold.Puzzle.Grids;

/// <summary>The layout of a level that is generated on a grid.</summary>
public sealed class LevelGridData
{
    public required DrawnGrid<bool> zones { get; init; }
}

public sealed class ObjectsTypes
{
    public int objeID;
    public Vector3 rotation;
}

public sealed class HoleTypes
{
    public int holeID;
    public List<int> woodIDList = [];
}
