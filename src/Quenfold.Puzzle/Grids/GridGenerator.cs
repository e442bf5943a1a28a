using Quenfold.Puzzle.Board;
using Quenfold.Puzzle.Pools;

namespace Quenfold.Puzzle.Grids;

/// <summary>
/// Walks a drawn grid from its bottom row up, so that rows count upwards as y does. An offset is the gap that is added
/// to a spacing of 1.
/// </summary>
public static class GridGenerator
{
    /// <summary>Calls back with the column and row of every cell that is not 0. The caller does the placing.</summary>
    public static void GenerateTemplateInt(
        Transform parent, DrawnGrid<int> array, float offsetX, float offsetY, Action<Transform, int, int> generate)
    {
        foreach (var (column, row, _) in Cells(array).Where(cell => cell.Value != 0))
            generate(parent, column, row);
    }

    /// <summary>Places an object on every cell that is true.</summary>
    public static void GenerateTemplateBool<T>(
        Transform parent, DrawnGrid<bool> array, ObjeType type, float offsetX, float offsetY, ObjectPool pool,
        Action<(bool Found, T? Component), int, int> generate) where T : class
    {
        foreach (var (column, row, _) in Cells(array).Where(cell => cell.Value))
            generate(InstantiateTemplateObje<T>(column, row, parent, type, offsetX, offsetY, pool), column, row);
    }

    /// <summary>Places an object on every cell, and calls back with the cell's value, column and row.</summary>
    /// <returns>The placed components, by column and row.</returns>
    public static T?[,] GenerateTemplateInt<T>(
        Transform parent, DrawnGrid<int> array, ObjeType type, float offsetX, float offsetY, ObjectPool pool,
        List<ColorType> colorType, Action<int, int, int, List<ColorType>, (bool Found, T? Component)> generate)
        where T : class
    {
        var placed = new T?[array.Columns, array.Rows];
        foreach (var (column, row, value) in Cells(array))
        {
            var result = InstantiateTemplateObje<T>(column, row, parent, type, offsetX, offsetY, pool);
            generate(value, column, row, colorType, result);
            placed[column, row] = result.Component;
        }
        return placed;
    }

    /// <returns>Nothing is found when the pool has run out, or its object has no such component.</returns>
    public static (bool Found, T? Component) InstantiateTemplateObje<T>(
        int x, int y, Transform parent, ObjeType type, float offsetX, float offsetY, ObjectPool pool) where T : class
    {
        var spawned = pool.Spawn(type, parent);
        spawned?.Transform.LocalPosition = new Vector3((offsetX + 1) * x, (offsetY + 1) * y, 0);
        var component = spawned?.Get<T>();
        return (component is not null, component);
    }

    static IEnumerable<(int Column, int Row, T Value)> Cells<T>(DrawnGrid<T> grid) =>
        from row in Enumerable.Range(0, grid.Rows)
        from column in Enumerable.Range(0, grid.Columns)
        select (column, row, grid[column, grid.Rows - 1 - row]);
}
