using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quenfold.Puzzle.Saves;

/// <summary>A grid of whole numbers as a record that can be stored, row by row.</summary>
public sealed class SerializationGrid<T>()
{
    public List<int> array = [];

    /// <summary>Left out for a square grid.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? columns;

    public SerializationGrid(int[,] grid) : this()
    {
        array = [.. grid.Cast<int>()];
        columns = grid.GetLength(0) == grid.GetLength(1) ? null : grid.GetLength(1);
    }

    /// <summary>Without a column count, the largest square that the values fill.</summary>
    /// <exception cref="JsonException">The values do not make whole rows of the stated length.</exception>
    public int[,] ToArray()
    {
        var width = columns ?? (int)MathF.Sqrt(array.Count);
        var height = columns > 0 ? array.Count / width : width;
        if (columns is not null && (width < 0 || width * height != array.Count))
            throw new JsonException($"{array.Count} values do not make rows of {width}.");

        var grid = new int[height, width];
        for (var i = 0; i < grid.Length; i++)
            grid[i / width, i % width] = array[i];
        return grid;
    }
}
