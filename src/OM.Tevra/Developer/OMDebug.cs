/*
 * Joins values, wrapped in colour tags, into one line of text and passes it to the engine's log at
 * Info level.
 */
namespace OM.Tevra.Developer;

/// <summary>Log lines that the debug console shows in colour. A colour is a name such as "red", or "#RRGGBB".</summary>
public static class OMDebug
{
    public static void Log(ISceneMember? context = null) => Write("-", context);
    public static void Log(object? value, string color) => Write(Tagged(value, color));

    /// <summary>
    /// An argument typed as ISceneMember binds here, not to the two-value overload, so its object
    /// is printed uncoloured and also sent as context.
    /// </summary>
    public static void Log(object? value, ISceneMember? context, string color) =>
        Write($"{Tagged(value, color)} {context?.SceneObject}", context);

    public static void Log(object? value1, object? value2, string color) =>
        Write($"{Tagged(value1, color)} {Tagged(value2, color)}");

    public static void Log(object? value1, object? value2, ISceneMember? context, string color) =>
        Write($"{Tagged(value1, color)} {Tagged(value2, color)} {context?.SceneObject}", context);

    /// <summary>
    /// A null value leaves the tags empty; the colour is inserted unchecked.
    /// </summary>
    static string Tagged(object? value, string color) => $"<color={color}>{value}</color>";

    static void Write(string text, ISceneMember? context = null) =>
        Quenfold.Engine.Log.Write(new LogLine(LogLevel.Info, text, Context: context));
}
