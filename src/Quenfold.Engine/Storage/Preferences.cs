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

    static readonly PerRun<State> Run = new(Load);

    static SortedDictionary<string, object> Values => Run.Value.Values;

    public static bool Has(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        Get(key, fallback, "a whole number", static value => value is int whole ? (true, whole) : default);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback, "a number", static value =>
        value switch
        {
            float number => (true, number),
            int whole => (true, whole),
            _ => default,
        });

    public static string GetText(string key, string fallback = "") =>
        Get(key, fallback, "a text", static value => value is string text ? (true, text) : (false, ""));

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
        state.Number++;

        // JSON has no way to write what is not a finite number; such a value reads as unset next time.
        var storable = state.Values.Where(entry => entry.Value is not float number || float.IsFinite(number));
        var text = PreferencesCopy.Write(state.Number, storable);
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

    static T Get<T>(string key, T fallback, string kind, Func<object, (bool, T)> read)
    {
        if (!Values.TryGetValue(key, out var value))
            return fallback;
        var (isOfKind, known) = read(value);
        return isOfKind ? known : Misread(key, value, kind, read, fallback);
    }

    /// <summary>
    /// A value from a file that is not of the kind asked for costs that value alone, and the other file's is used
    /// where it is of that kind. One that the game set itself is the game's affair.
    /// </summary>
    static T Misread<T>(string key, object value, string kind, Func<object, (bool, T)> read, T fallback)
    {
        var state = Run.Value;
        if (!state.Found.Remove(key, out var copy))
            return fallback;

        var said = $"is {PreferencesCopy.Shown(copy.Written[key])}, where {kind} belongs";
        state.Values.Remove(key);
        if (state.Other(copy) is { } other && other.Values.TryGetValue(key, out var spare)
            && read(spare) is (true, var known))
        {
            (state.Values[key], state.Found[key]) = (spare, other);
            state.LeaveOut(copy, key, $"{said}; the value in {other.Name} is used");
            return known;
        }
        state.LeaveOut(copy, key, $"{said}; it is left out");
        return fallback;
    }

    /// <summary>
    /// The newer copy that reads is used. Values missing from it are taken from the other copy only where that one is
    /// of the same save, since the newer save may have deleted them; a value left out for its kind is taken from the
    /// other copy either way.
    /// </summary>
    static State Load()
    {
        // The order is stable: of two copies of one save, the main one comes first.
        var copies = new[] { Read(FileName), Read(BackupName) }.OfType<PreferencesCopy>()
            .OrderByDescending(copy => copy.Number)
            .ToArray();
        if (copies is not [var chosen, ..])
            return new State([]);

        // Until both files hold the same text again.
        var other = copies.ElementAtOrDefault(1);
        var state = new State(copies) { Number = chosen.Number, HasChanged = other?.Text != chosen.Text };
        foreach (var (key, value) in chosen.Values)
            (state.Values[key], state.Found[key]) = (value, chosen);
        state.Report(chosen, other);
        if (other is null)
            return state;

        if (other.Number == chosen.Number)
        {
            var missing = other.Values.Keys.Where(key => !state.Values.ContainsKey(key)).ToList();
            foreach (var key in missing)
                (state.Values[key], state.Found[key]) = (other.Values[key], other);
            if (missing.Count > 0)
            {
                Log.Warning($"{PathOf(chosen.Name)} lacks {Listed(missing)}; "
                    + $"{(missing.Count == 1 ? "it is" : "they are")} taken from {other.Name}, of the same save.");
            }
        }
        else if (other.Number == 0)
        {
            // It may have been edited by hand.
            Application.Current.Data.SetAside(
                other.Name, $"does not say which save it holds, unlike {chosen.Name}, which is used");
        }
        return state;
    }

    static PreferencesCopy? Read(string name)
    {
        if (Application.Current.Data.Read(name) is not { } text)
            return null;

        try
        {
            var copy = PreferencesCopy.Read(name, text);
            if (copy.NumberTrouble is { } why)
                Log.Warning($"{PathOf(name)}: \"{PreferencesCopy.NumberKey}\" {why}.");
            return copy;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            Application.Current.Data.SetAside(name);
            return null;
        }
    }

    static string Listed(List<string> keys) => keys switch
    {
        [var only] => $"\"{only}\"",
        [var first, var second] => $"\"{first}\" and \"{second}\"",
        [var first, ..] => $"\"{first}\" and {keys.Count - 1} other values",
        _ => "nothing",
    };

    static string PathOf(string name) => Path.Combine(Application.Current.Data.Path, name);

    /// <param name="copies">The copy in use, then the other, if any.</param>
    sealed class State(PreferencesCopy[] copies)
    {
        public readonly SortedDictionary<string, object> Values = new(StringComparer.Ordinal);

        /// <summary>The keys that still hold what a file said, and that file.</summary>
        public readonly Dictionary<string, PreferencesCopy> Found = new(StringComparer.Ordinal);

        /// <summary>The save that is on disk, or is on its way there.</summary>
        public long Number;

        public bool HasChanged;
        public double SavedAt = double.NegativeInfinity;

        public PreferencesCopy? Other(PreferencesCopy copy) => copies.FirstOrDefault(other => other != copy);

        /// <summary>
        /// Warns of the troubles of the copy in use, and takes values left out of it from the other where it can.
        /// </summary>
        public void Report(PreferencesCopy chosen, PreferencesCopy? other)
        {
            foreach (var (key, why, isLeftOut) in chosen.Troubles)
            {
                if (!isLeftOut)
                    LeaveOut(chosen, key, why);
                else if (!Values.ContainsKey(key) && other?.Values.GetValueOrDefault(key) is { } spare)
                {
                    (Values[key], Found[key]) = (spare, other);
                    LeaveOut(chosen, key, $"{why}; the value in {other.Name} is used");
                }
                else
                    LeaveOut(chosen, key, $"{why}; it is left out");
            }
        }

        /// <summary>
        /// Warns of a value that cannot be used, and keeps the file as it was found, so that the value is not lost
        /// when the file is next written.
        /// </summary>
        public void LeaveOut(PreferencesCopy copy, string key, string why)
        {
            Log.Warning($"{PathOf(copy.Name)}: \"{key}\" {why}.");
            if (copy.IsKeptAsFound)
                return;

            (copy.IsKeptAsFound, HasChanged) = (true, true);
            Application.Current.Data.Keep(copy.Name, copy.Text, "holds values that the game cannot use");
        }
    }
}
