using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quenfold.Engine;

/// <summary>How outside services answer: from any thread, never inline, at the start of the next frame.</summary>
public static class Mailbox
{
    static readonly PerRun<BlockingCollection<Action>> Letters = new(() => []);

    public static void Post(Action answer) => Letters.Value.Add(answer);

    /// <summary>For the exit, after which no frame comes: blocks, delivering answers as they arrive.</summary>
    public static void DeliverUntil(Func<bool> isDone, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (!isDone())
        {
            var left = limit - watch.Elapsed;
            if (left <= TimeSpan.Zero || !Letters.Value.TryTake(out var answer, left))
                return;
            Log.Guard(answer);
        }
    }

    internal static void Deliver()
    {
        // What an answer posts in its turn waits for the next frame.
        var letters = Letters.Value;
        for (var waiting = letters.Count; waiting > 0; waiting--)
            Log.Guard(letters.Take());
    }
}
