namespace Quenfold.Engine;

public enum LogLevel { Info, Warning, Error, Exception }

/// <param name="Context">The thing that the line is about, if any.</param>
public readonly record struct LogLine(LogLevel Level, string Text, string StackTrace = "", object? Context = null)
{
    /// <summary>The text, and below it the stack trace if there is one.</summary>
    public string FullText => $"{Text}\n{StackTrace}".TrimEnd();
}

/// <summary>The run's stream of log lines. Any thread may write to it.</summary>
public static class Log
{
    static readonly PerRun<Action<LogLine>?> Listeners = new();

    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<LogLine>? Written
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static void Info(string text) => Write(new LogLine(LogLevel.Info, text));
    public static void Warning(string text) => Write(new LogLine(LogLevel.Warning, text));
    public static void Error(string text) => Write(new LogLine(LogLevel.Error, text));

    public static void Exception(Exception error) =>
        Write(new LogLine(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", error.StackTrace ?? ""));

    public static void Write(LogLine line) => Listeners.Value?.Invoke(line);

    /// <summary>Runs a callback; an error is logged and ends only that callback.</summary>
    public static void Guard(Action? callback) => Guard(static action => action?.Invoke(), callback);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }
}
