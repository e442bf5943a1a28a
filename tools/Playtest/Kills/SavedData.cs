using System.Text.Json;
using Quenfold.Puzzle.Hud;
using WexelSDK;

namespace Playtest.Kills;

/// <summary>
/// The game's data folder: whether every saved file can be read, and what the preferences say of the values that the
/// series follows. It is read between runs, and also while the game runs, since the game replaces each file in one
/// step; it is written only between runs.
/// </summary>
sealed class SavedData(string folder)
{
    public const string Level = "CurrentLevel", Money = "PlayerMoney";
    public const string Sound = "SoundState", Vibration = "VibrationState";

    /// <summary>Small levels with locked trays, for quick wins. A level past them is set back between runs.</summary>
    const int FirstLevel = 3, LastLevel = 5;

    static readonly string[] SavedFiles =
    [
        Preferences.FileName, Preferences.BackupName, RequestQueueSystem.QUEUE_DATA_FILE,
        WexelBase.WEXEL_REMOTE_DATA_STR,
    ];

    public string Folder => folder;

    /// <summary>Past the tutorial, and rich enough to buy every tray of every level.</summary>
    public void Begin()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(
            Path.Combine(folder, Preferences.FileName), $$"""{"{{Level}}": {{FirstLevel}}, "{{Money}}": 1000000}""");
    }

    /// <summary>The values that the series follows; a win's unpaid money counts.</summary>
    public Dictionary<string, double> ReadValues()
    {
        var saved = ReadSaves();
        double Get(string key, double fallback) =>
            saved.ValueKind == JsonValueKind.Object && saved.TryGetProperty(key, out var value)
                ? value.GetDouble()
                : fallback;
        return new()
        {
            [Level] = Get(Level, 1),
            [Money] = Get(Money, 0) + Get(InGameUI.OwedMoneyKey, 0),
            [Sound] = Get(Sound, 1),
            [Vibration] = Get(Vibration, 1),
        };
    }

    /// <summary>Every saved file can be read, and the game has found none that it could not.</summary>
    /// <returns>The preferences.</returns>
    public JsonElement ReadSaves()
    {
        if (Directory.GetFiles(folder, "*.unreadable-*") is [var setAside, ..])
            throw new KillFault($"the game found a file unreadable, and kept it as {setAside}");

        foreach (var name in SavedFiles.Where(name => File.Exists(Path.Combine(folder, name))))
        {
            try
            {
                JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, name))).Dispose();
            }
            catch (JsonException error)
            {
                throw new KillFault($"{name} cannot be read after the kill: {error.Message}");
            }
        }

        var path = Path.Combine(folder, Preferences.FileName);
        return File.Exists(path) ? JsonSerializer.Deserialize<JsonElement>(File.ReadAllText(path)) : default;
    }

    /// <summary>A level past the small ones is set back to the first.</summary>
    public void KeepToTheSmallLevels()
    {
        var saved = ReadSaves();
        if (saved.ValueKind != JsonValueKind.Object || saved.GetProperty(Level).GetInt32() <= LastLevel)
            return;

        var values = saved.Deserialize<Dictionary<string, JsonElement>>()!;
        values[Level] = JsonSerializer.SerializeToElement(FirstLevel);
        foreach (var name in new[] { Preferences.FileName, Preferences.BackupName })
            File.WriteAllText(Path.Combine(folder, name), JsonSerializer.Serialize(values));
    }
}
