using System.Text.Json;

namespace Quenfold.Engine.Storage;

/// <summary>Small values by key that outlive the run. Changes made in one frame reach the disk together.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";
    public const string BackupName = "preferences.backup.json";

    /// <summary>
    /// Due on the steady clock, and checked once the game's work of each frame is done. At a steady frame time of at
    /// least this every check is due, and a change reaches the writer at the end of the game's work in its frame; at a
    /// shorter one, within this and one frame more. Time that a frame spends drawing or waiting holds nothing back,
    /// but a long stall of the game's own work, such as a scene load, holds a change made in it until the stall ends.
    /// </summary>
    const double SecondsBetweenSaves = 0.25;

    static readonly JsonSerializerOptions Format = new() { WriteIndented = true };
    static readonly PerRun<State> Run = new(Load);

    static SortedDictionary<string, object> Values => Run.Value.Values;

    public static bool Has(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Values.GetValueOrDefault(key) switch
    {
        float value => value,
        int whole => whole,
        _ => fallback,
    };

    public static string GetText(string key, string fallback = "") =>
        Values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, value);
    public static void SetFloat(string key, float value) => Set(key, value);
    public static void SetText(string key, string value) => Set(key, value);
    public static void Delete(string key) => Run.Value.HasChanged |= Values.Remove(key);

    /// <summary>Hands any changes to the disk now, without waiting for it.</summary>
    public static void Save()
    {
        var state = Run.Value;
        if (!state.HasChanged)
            return;

        (state.HasChanged, state.SavedAt) = (false, Clock.Uptime);

        // JSON has no way to write what is not a finite number; such a value reads as unset next time.
        var storable = state.Values.Where(entry => entry.Value is not float number || float.IsFinite(number));
        var text = JsonSerializer.Serialize(storable.ToDictionary(), Format);
        Application.Current.Data.Write(FileName, text);
        Application.Current.Data.Write(BackupName, text);
    }

    internal static void SaveIfDue()
    {
        if (Clock.Uptime - Run.Value.SavedAt >= SecondsBetweenSaves)
            Save();
    }

    static void Set(string key, object value)
    {
        Run.Value.HasChanged |= !value.Equals(Values.GetValueOrDefault(key));
        Values[key] = value;
    }

    // Values from the backup count as a change, so that they are soon in two files again.
    static State Load() =>
        Read(FileName) is { } stored ? new State(stored)
        : Read(BackupName) is { } backup ? new State(backup) { HasChanged = true }
        : new State([]);

    static Dictionary<string, object>? Read(string name)
    {
        var folder = Application.Current.Data;
        if (!folder.Exists(name))
            return null;

        try
        {
            using var document = JsonDocument.Parse(folder.Read(name) ?? "");
            return document.RootElement.EnumerateObject()
                .ToDictionary(entry => entry.Name, entry => ValueOf(entry.Value));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            folder.SetAside(name);
            return null;
        }
    }

    static object ValueOf(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()!
        : value.TryGetInt32(out var whole) ? whole
        : (object)value.GetSingle();

    sealed class State(Dictionary<string, object> stored)
    {
        public readonly SortedDictionary<string, object> Values = new(stored, StringComparer.Ordinal);
        public bool HasChanged;
        public double SavedAt = double.NegativeInfinity;
    }
}
