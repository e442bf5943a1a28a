using Quenfold.CandyGrid.View;

namespace Quenfold.CandyGrid.Model;

// Closing the gaps that popped candies leave.
public sealed partial class GridManager
{
    /// <summary>At most one candy enters each column, at its topmost cell that is not a hole.</summary>
    void Refill()
    {
        for (var x = gridWidth - 1; x >= 0; x--)
        {
            var top = 0;
            while (top < gridHeight && grid[x, top].cellContent == CellContents.hole)
                top++;
            if (top == gridHeight || grid[x, top].cellContent != CellContents.empty)
                continue;

            var candy = RandomCandy();
            GridDisplayer.SpawnNewCandy(candy, new GridPosition(x, top));
            grid[x, top].cellContent = candy;
        }
    }

    /// <summary>Works from the bottom up, so that each candy falls its whole way at once.</summary>
    /// <returns>Whether anything fell.</returns>
    bool ApplyGravity()
    {
        var anyFell = false;
        for (var y = gridHeight - 2; y >= 0; y--)
        {
            for (var x = gridWidth - 1; x >= 0; x--)
            {
                ref var cell = ref grid[x, y];
                var rows = IsCandy(cell.cellContent) ? FallHeight(x, y) : 0;
                if (rows == 0)
                    continue;

                cell.Fall?.Invoke(rows);
                (grid[x, y + rows].cellContent, cell.cellContent) = (cell.cellContent, CellContents.empty);
                anyFell = true;
            }
        }
        return anyFell;
    }

    /// <summary>The rows down to the last empty cell above the next candy, past any holes.</summary>
    int FallHeight(int x, int y)
    {
        var landing = y;
        for (var below = y + 1; below < gridHeight && !IsCandy(grid[x, below].cellContent); below++)
        {
            if (grid[x, below].cellContent == CellContents.empty)
                landing = below;
        }
        return landing - y;
    }
}
