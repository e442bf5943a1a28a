using System.Diagnostics;
using EngineLog = Quenfold.Engine.Log;

namespace OM.Tevra.Utilities;

/// <summary>
/// Log lines of several values joined by blanks ("-" of none), where a scene member is written by its name, and a
/// delayed action.
/// </summary>
public static class Helper
{
    public static void Log(params object?[] values) => Write(LogLevel.Info, values);
    public static void LogWarning(params object?[] values) => Write(LogLevel.Warning, values);
    public static void LogError(params object?[] values) => Write(LogLevel.Error, values);

    /// <param name="context">What the line is about. It is attached to the line, not written in it.</param>
    public static void Log(ISceneMember context, params object?[] values) => Write(LogLevel.Info, values, context);

    /// <inheritdoc cref="Log(ISceneMember, object[])"/>
    public static void LogWarning(ISceneMember context, params object?[] values) =>
        Write(LogLevel.Warning, values, context);

    /// <inheritdoc cref="Log(ISceneMember, object[])"/>
    public static void LogError(ISceneMember context, params object?[] values) =>
        Write(LogLevel.Error, values, context);

    /// <summary>Stops in the debugger. Without one nothing happens.</summary>
    public static void Pause()
    {
        if (Debugger.IsAttached)
            Debugger.Break();
    }

    /// <summary>A routine for the caller to start: it runs the action after a delay of game time.</summary>
    public static IEnumerator<Wait> InvokeAction(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
        yield return Wait.NextFrame;
    }

    static void Write(LogLevel level, object?[] values, object? context = null)
    {
        var texts = values.Select(static value => value is ISceneMember member ? member.SceneObject.Name : value);
        EngineLog.Write(new LogLine(level, values.Length == 0 ? "-" : string.Join(' ', texts), Context: context));
    }
}
