namespace Quenfold.Engine;

/// <summary>What the outside world hands to a run. The window and a test differ only in this.</summary>
public sealed record Host
{
    public required string DataFolder { get; init; }
    public required int Seed { get; init; }
    public required Func<DateTimeOffset> WallClock { get; init; }

    /// <summary>
    /// Time at the wall clock's pace that only goes forward, from any starting point: setting the wall clock does not
    /// move it, and a slow frame counts in full.
    /// </summary>
    public required Func<TimeSpan> SteadyClock { get; init; }

    public required IDevice Device { get; init; }

    /// <summary>Without one the game plays silently.</summary>
    public ISoundOutput? Sound { get; init; }

    /// <summary>Hears the log from its first line on, possibly from a worker thread.</summary>
    public Action<LogLine>? LogWriter { get; init; }
}
