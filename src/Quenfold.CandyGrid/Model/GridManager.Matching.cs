namespace Quenfold.CandyGrid.Model;

// Finding lines.
public sealed partial class GridManager
{
    static readonly GridPosition[] Axes = [new(0, 1), new(1, 0)];
    static readonly GridPosition[] Directions = [.. Axes, new(0, -1), new(-1, 0)];

    public IReadOnlyList<GridPosition> GetMatchesAtCell(GridPosition position) => GetMatchesAtCell(this[position]);

    /// <summary>
    /// Of every line of three or more through the cell, the cells at most two steps from it. The cell itself is listed
    /// once for each direction in which two more follow.
    /// </summary>
    public IReadOnlyList<GridPosition> GetMatchesAtCell(GridCell cell)
    {
        if (!IsCandy(cell.cellContent))
            return [];

        // A board at rest is searched in every frame, so no list is made until there is a line.
        List<GridPosition>? matches = null;
        var centre = new GridPosition(cell.x, cell.y);
        foreach (var step in Directions)
        {
            if (IsAlike(centre + step) && IsAlike(centre + step + step))
                (matches ??= []).AddRange(centre, centre + step, centre + step + step);
        }
        foreach (var step in Axes)
        {
            if (IsAlike(centre + step) && IsAlike(centre - step))
                (matches ??= []).AddRange([.. new[] { centre + step, centre - step, centre }.Except(matches)]);
        }
        return matches is null ? Array.Empty<GridPosition>() : matches;

        bool IsAlike(GridPosition other) => IsInside(other) && this[other].cellContent == cell.cellContent;
    }
}
