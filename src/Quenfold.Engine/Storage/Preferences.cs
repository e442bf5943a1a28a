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

    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) switch
    {
        int value => value,
        null => fallback,
        var other => Misread(key, other, "a whole number", fallback),
    };

    public static float GetFloat(string key, float fallback = 0) => Values.GetValueOrDefault(key) switch
    {
        float value => value,
        int whole => whole,
        null => fallback,
        var other => Misread(key, other, "a number", fallback),
    };

    public static string GetText(string key, string fallback = "") => Values.GetValueOrDefault(key) switch
    {
        string text => text,
        null => fallback,
        var other => Misread(key, other, "a text", fallback),
    };

    public static void SetInt(string key, int value) => Set(key, value);
    public static void SetFloat(string key, float value) => Set(key, value);
    public static void SetText(string key, string value) => Set(key, value);
    public static void Delete(string key)
    {
        Run.Value.Found.Remove(key);
        Run.Value.HasChanged |= Values.Remove(key);
    }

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
        Run.Value.Found.Remove(key);
        Run.Value.HasChanged |= !value.Equals(Values.GetValueOrDefault(key));
        Values[key] = value;
    }

    /// <summary>
    /// A value from the file that is not of the kind asked for costs that value alone. One that the game set itself
    /// is the game's affair.
    /// </summary>
    static T Misread<T>(string key, object value, string kind, T fallback)
    {
        var state = Run.Value;
        if (state.Found.Remove(key))
        {
            state.Values.Remove(key);
            state.LeaveOut(key, $"is {Shown(state.Written[key])}, where {kind} belongs; it is left out");
        }
        return fallback;
    }

    // Values from the backup count as a change, so that they are soon in two files again.
    static State Load()
    {
        if (Read(FileName) is { } stored)
            return stored;
        if (Read(BackupName) is not { } backup)
            return new State(null, "");

        backup.HasChanged = true;
        return backup;
    }

    static State? Read(string name)
    {
        if (Application.Current.Data.Read(name) is not { } text)
            return null;

        var state = new State(name, text);
        try
        {
            using var document = JsonDocument.Parse(text);
            foreach (var entry in document.RootElement.EnumerateObject())
                state.Take(entry.Name, entry.Value);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            Application.Current.Data.SetAside(name);
            return null;
        }
        return state;
    }

    /// <summary>A long value is cut short for a warning.</summary>
    static string Shown(string json) => json.Length <= 40 ? json : $"{json[..40]}...";

    /// <param name="found">What the file held, should a value turn out unusable once it has been written anew.</param>
    sealed class State(string? source, string found)
    {
        public readonly SortedDictionary<string, object> Values = new(StringComparer.Ordinal);

        /// <summary>The keys that still hold what the file said.</summary>
        public readonly HashSet<string> Found = new(StringComparer.Ordinal);

        /// <summary>Each value as the file wrote it, for a warning: 5.0 reads as 5.</summary>
        public readonly Dictionary<string, string> Written = new(StringComparer.Ordinal);

        public bool HasChanged;
        public double SavedAt = double.NegativeInfinity;
        bool isKeptAsFound;

        public void Take(string key, JsonElement value)
        {
            if (ValueOf(value) is not { } known)
            {
                LeaveOut(key, value.ValueKind switch
                {
                    JsonValueKind.Number => $"is {Shown(value.GetRawText())}, too large a number to hold; it is left out",
                    JsonValueKind.String => $"is {Shown(value.GetRawText())}, a text cut within a character; it is left out",
                    _ => $"is {Shown(value.GetRawText())}, where a number or a text belongs; it is left out",
                });
                return;
            }
            Written[key] = value.GetRawText();

            // As common readers of JSON do; the value that gives way is kept with the file.
            if (!Found.Add(key))
                LeaveOut(key, "is given more than once; the last is used");
            Values[key] = known;
        }

        /// <summary>
        /// Warns of a value that cannot be used, and keeps the file as it was found, so that the value is not lost
        /// when the file is next written.
        /// </summary>
        public void LeaveOut(string key, string why)
        {
            var folder = Application.Current.Data;
            Log.Warning($"{Path.Combine(folder.Path, source!)}: \"{key}\" {why}.");
            if (isKeptAsFound)
                return;

            (isKeptAsFound, HasChanged) = (true, true);
            if (double.IsFinite(SavedAt))
                folder.Write(source!, found);
            folder.SetAside(source!, "holds values that the game cannot use");
        }

        static object? ValueOf(JsonElement value) => value.ValueKind switch
        {
            JsonValueKind.String => TextOf(value),
            JsonValueKind.Number when value.TryGetInt32(out var whole) => whole,
            JsonValueKind.Number when value.TryGetSingle(out var number) && float.IsFinite(number) => number,
            _ => null,
        };

        /// <summary>Null for half of a character that needs two, which no text can hold.</summary>
        static string? TextOf(JsonElement value)
        {
            try
            {
                return value.GetString();
            }
            catch (InvalidOperationException)
            {
                return null;
            }
        }
    }
}
