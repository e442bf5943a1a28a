using System.Text.Json;

namespace Quenfold.Puzzle.Saves;

/// <summary>
/// Keeps a grid and a list of pairs in the preferences. What is missing or unreadable loads as empty.
/// </summary>
public sealed class PlayerPrefManager : Component
{
    const string GridKey = "SavedGrid", TileDataKey = "TileData";

    public int[,]? _grid { get; set; }

    /// <summary>True becomes 0, and false 1.</summary>
    public void ConvertGridBoolToInt(bool[,] grid) => _grid = Convert(grid, cell => cell ? 0 : 1);

    /// <summary>Loads the stored grid; true where it holds 0.</summary>
    public bool[,] ConvertGridIntToBool() => Convert(LoadGrid(), cell => cell == 0);

    public int[,] LoadGrid() =>
        _grid = Load(GridKey, text => Json.Read<SerializationGrid<int>>(text).ToArray()) ?? new int[0, 0];

    /// <summary>Writes to the disk at once.</summary>
    public void SaveGrid()
    {
        var grid = _grid ?? throw new InvalidOperationException("There is no grid to save: convert or load one first.");
        Preferences.SetText(GridKey, Json.Write(new SerializationGrid<int>(grid)));
        Preferences.Save();
    }

    public void SaveTileData(List<(int, int)> tiles) => Preferences.SetText(TileDataKey, Json.Write(tiles));
    public List<(int, int)> GetTileData() => Load(TileDataKey, Json.Read<List<(int, int)>>) ?? [];

    static T? Load<T>(string key, Func<string, T> parse) where T : class
    {
        try
        {
            return Preferences.GetText(key) is { Length: > 0 } text ? parse(text) : null;
        }
        catch (JsonException error)
        {
            Log.Warning($"The stored \"{key}\" is unreadable, and loads as empty: {error.Message}");
            return null;
        }
    }

    static TTo[,] Convert<TFrom, TTo>(TFrom[,] grid, Func<TFrom, TTo> convert)
    {
        var converted = new TTo[grid.GetLength(0), grid.GetLength(1)];
        for (var row = 0; row < grid.GetLength(0); row++)
        {
            for (var column = 0; column < grid.GetLength(1); column++)
                converted[row, column] = convert(grid[row, column]);
        }
        return converted;
    }
}
