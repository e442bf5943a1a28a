/*
 * Wraps one JSON value together with its file name and path, and checks its kind before reading
 * it. LevelReader starts at the root with an empty place and descends through Required, Optional
 * and Items, each of which extends the path. A failed check throws an InvalidDataException naming
 * that path. A field can be read only until its JsonDocument is disposed.
 */
using System.Text.Json;

namespace Quenfold.Levels;

/// <summary>A value of a level file that knows where it stands, so that every complaint can name the place.</summary>
readonly record struct LevelField(JsonElement Value, string FileName, string Place)
{
    public LevelField Required(string name) => Optional(name) ?? throw Error($"\"{name}\" is missing");

    public LevelField? Optional(string name)
    {
        Expect(Value.ValueKind is JsonValueKind.Object, "an object");
        // An explicit null counts as absent, so Required refuses it too. Member "x" of
        // "layers[0][2]" gets the place "layers[0][2].x".
        return Value.TryGetProperty(name, out var member) && member.ValueKind is not JsonValueKind.Null
            ? new LevelField(member, FileName, Place.Length == 0 ? name : $"{Place}.{name}")
            : null;
    }

    public List<LevelField> Items()
    {
        Expect(Value.ValueKind is JsonValueKind.Array, "a list");
        var items = new List<LevelField>();
        foreach (var item in Value.EnumerateArray())
            items.Add(new LevelField(item, FileName, $"{Place}[{items.Count}]"));
        return items;
    }

    public double Number()
    {
        Expect(Value.ValueKind is JsonValueKind.Number, "a number");
        return Value.GetDouble();
    }

    public int WholeNumber()
    {
        var number = Number();
        // Judges the value, not its spelling: 3.0 and 1e2 pass, 2.5 fails. The range check must
        // precede the cast.
        Expect(double.IsInteger(number) && number is >= int.MinValue and <= int.MaxValue, "a whole number");
        return (int)number;
    }

    public bool Flag()
    {
        Expect(Value.ValueKind is JsonValueKind.True or JsonValueKind.False, "true or false");
        return Value.GetBoolean();
    }

    public string Text()
    {
        Expect(Value.ValueKind is JsonValueKind.String, "a text");
        try
        {
            return Value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw Error("the text is not valid Unicode");
        }
    }

    public void Expect(bool holds, string expectation)
    {
        if (!holds)
            throw Error($"expected {expectation}, found {Describe()}");
    }

    /// <summary>
    /// Only builds the exception; the caller must throw it.
    /// </summary>
    public InvalidDataException Error(string problem) =>
        new($"{FileName}: {(Place.Length == 0 ? "top level" : Place)}: {problem}");

    // Objects and lists may span lines; a message must not.
    string Describe() => Value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => $"a list of {Value.GetArrayLength()}",
        _ => Value.GetRawText(),
    };
}
