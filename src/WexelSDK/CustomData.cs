/*
 * Keeps an event's parameters in four insertion-ordered maps, where the overload of AddObject that
 * the value's static type selects decides the map.
 */
namespace WexelSDK;

/// <summary>The parameters of an event. A key that its map already holds is refused with an exception.</summary>
public sealed class CustomData
{
    public OrderedDictionary<string, object?> fields { get; } = [];
    public OrderedDictionary<string, double> fieldsDouble { get; } = [];
    public OrderedDictionary<string, float> fieldsFloat { get; } = [];
    public OrderedDictionary<string, long> fieldsLong { get; } = [];

    public CustomData AddObject(string key, string? value) => Add(fields, key, value);
    public CustomData AddObject(string key, int value) => Add(fields, key, value);
    public CustomData AddObject(string key, bool value) => Add(fields, key, value);
    public CustomData AddObject(string key, char value) => Add(fields, key, value);
    public CustomData AddObject(string key, double value) => Add(fieldsDouble, key, value);
    public CustomData AddObject(string key, float value) => Add(fieldsFloat, key, value);
    /// <summary>
    /// Whole numbers split by type: 5 goes to fields, boxed, and 5L goes here. Keys are unique
    /// within one map, so both may use the same key.
    /// </summary>
    public CustomData AddObject(string key, long value) => Add(fieldsLong, key, value);

    CustomData Add<T>(OrderedDictionary<string, T> map, string key, T value)
    {
        map.Add(key, value);
        // Returned so that calls can be chained.
        return this;
    }
}
