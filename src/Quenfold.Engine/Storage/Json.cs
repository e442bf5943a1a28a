using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quenfold.Engine.Storage;

/// <summary>
/// Records as compact JSON: their public fields and settable properties in declaration order, base record first; text
/// never set as "", lists never set as [], enumerations as integers.
/// </summary>
public static class Json
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ShapeRecord } },
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>Members that the text does not mention keep their defaults.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string text) => (T)Read(text, typeof(T));

    /// <summary>Sets the members that the text mentions, all of them or none.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static void Overwrite(object record, string text)
    {
        var given = Read<Dictionary<string, JsonElement>>(text);
        var changes = Options.GetTypeInfo(record.GetType()).Properties
            .Where(member => given.TryGetValue(member.Name, out var value) && value.ValueKind != JsonValueKind.Null)
            .Select(member => (member, value: given[member.Name].Deserialize(member.PropertyType, Options)))
            .ToList();
        changes.ForEach(change => change.member.Set!(record, change.value));
    }

    static object Read(string text, Type type) =>
        JsonSerializer.Deserialize(text, type, Options) ?? throw new JsonException("The text holds no record.");

    static void ShapeRecord(JsonTypeInfo record)
    {
        if (record.Kind != JsonTypeInfoKind.Object)
            return;

        foreach (var member in record.Properties.ToList())
        {
            if (member is not { Get: { } get, Set: { } set })
            {
                record.Properties.Remove(member);
                continue;
            }

            member.Order = Depth((member.AttributeProvider as MemberInfo)?.DeclaringType);
            if (EmptyOf(member.PropertyType) is { } empty)
            {
                member.Get = owner => get(owner) ?? empty();
                member.Set = (owner, value) => set(owner, value ?? empty());
            }
        }
    }

    static int Depth(Type? type) => type is null ? 0 : 1 + Depth(type.BaseType);

    static Func<object?>? EmptyOf(Type type) =>
        type == typeof(string) ? () => ""
        : type.IsAssignableTo(typeof(IList)) ? () => Read("[]", type)
        : null;
}
