using System.Text.Json;

namespace Quenfold.Engine.Storage;

/// <summary>
/// One of the files of the preferences, as it was read. Both are written with one text that says which save it is, and
/// each save has a higher number than the last, so of two copies that differ the one with the higher number is newer.
/// </summary>
sealed class PreferencesCopy
{
    /// <summary>
    /// Keys that begin with this are the file's own. A key of the game's that begins with it is written with it once
    /// more, so that none can be taken for one of them.
    /// </summary>
    const char OwnMark = '#';

    public const string NumberKey = "#save";

    static readonly JsonWriterOptions Format = new() { Encoder = PlainJsonEncoder.Instance };

    PreferencesCopy(string name, string text) => (Name, Text) = (name, text);

    public string Name { get; }

    /// <summary>What the file held, should a value turn out unusable once the file has been written anew.</summary>
    public string Text { get; }

    /// <summary>Which save it holds; 0 where it does not say, as files of earlier versions do not.</summary>
    public long Number { get; private set; }

    /// <summary>Why what the file gives as the number of its save counts as none; null if it counts.</summary>
    public string? NumberTrouble { get; private set; }

    public Dictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Each value as the file wrote it, for a warning: 5.0 reads as 5.</summary>
    public Dictionary<string, string> Written { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// What is wrong with keys of the file, in its order. A key left out is among the values only where the file gives
    /// it more than once, and an earlier one is usable.
    /// </summary>
    public List<(string Key, string Why, bool IsLeftOut)> Troubles { get; } = [];

    /// <summary>Whether the file as it was found has been set aside, so that nothing in it is lost.</summary>
    public bool IsKeptAsFound { get; set; }

    /// <exception cref="JsonException">The text is no JSON.</exception>
    /// <exception cref="InvalidOperationException">It holds no object, or a text that is no Unicode.</exception>
    public static PreferencesCopy Read(string name, string text)
    {
        var copy = new PreferencesCopy(name, text);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        using var document = JsonDocument.Parse(text);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (entry.Name.StartsWith(OwnMark) && !entry.Name.StartsWith($"{OwnMark}{OwnMark}"))
            {
                if (entry.Name == NumberKey)
                    copy.ReadNumber(entry.Value);
                continue;
            }

            var key = entry.Name.StartsWith(OwnMark) ? entry.Name[1..] : entry.Name;
            if (ValueOf(entry.Value) is not { } known)
            {
                var shown = Shown(entry.Value.GetRawText());
                copy.Troubles.Add((key, entry.Value.ValueKind switch
                {
                    JsonValueKind.Number => $"is {shown}, too large a number to hold",
                    JsonValueKind.String => $"is {shown}, a text cut within a character",
                    _ => $"is {shown}, where a number or a text belongs",
                }, true));
                continue;
            }
            copy.Written[key] = entry.Value.GetRawText();

            // As common readers of JSON do; the value that gives way is kept with the file.
            if (!seen.Add(key))
                copy.Troubles.Add((key, "is given more than once; the last is used", false));
            copy.Values[key] = known;
        }
        return copy;
    }

    /// <summary>
    /// Compact, and with no character escaped that JSON lets stand, so that a file that the game has read is not
    /// written much larger.
    /// </summary>
    public static string Write(long number, IEnumerable<KeyValuePair<string, object>> values)
    {
        using var text = new MemoryStream();
        using (var writer = new Utf8JsonWriter(text, Format))
        {
            writer.WriteStartObject();
            writer.WriteNumber(NumberKey, number);
            foreach (var (key, value) in values)
            {
                writer.WritePropertyName(key.StartsWith(OwnMark) ? OwnMark + key : key);
                switch (value)
                {
                    case int whole:
                        writer.WriteNumberValue(whole);
                        break;
                    case float fraction:
                        writer.WriteNumberValue(fraction);
                        break;
                    default:
                        writer.WriteStringValue((string)value);
                        break;
                }
            }
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(text.GetBuffer(), 0, (int)text.Length);
    }

    /// <summary>One of the wrong kind costs no more than a missing one: the save's number, and no value.</summary>
    void ReadNumber(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number)
            && number is > 0 and < long.MaxValue)
            (Number, NumberTrouble) = (number, null);
        else
            (Number, NumberTrouble) = (0, $"is {Shown(value.GetRawText())}, where the number of a save belongs; "
                + "it is read as saying none");
    }

    /// <summary>A long value is cut short for a warning.</summary>
    public static string Shown(string json) => json.Length <= 40 ? json : $"{json[..40]}...";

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
