using System.Diagnostics;

namespace Playtest.Window;

/// <summary>Waiting for other processes, whose clocks cannot be driven by hand.</summary>
public static class Patience
{
    /// <summary>Generous, for a crowded machine: only a failing test waits this long.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(10);

    /// <param name="limit">For work that takes longer than a wait: by default <see cref="Limit"/>.</param>
    public static void Until(Func<bool> condition, Func<string> describe, TimeSpan? limit = null)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > (limit ?? Limit))
                throw new TimeoutException($"Still waiting for {describe()}");
            Thread.Sleep(Pause);
        }
    }
}
