namespace Quenfold.Engine.Routines;

/// <summary>Code that runs in steps over many frames. Yielding a routine waits for its end.</summary>
public sealed class Routine : Wait
{
    IEnumerator<Wait>? steps;
    long yieldedInFrame;

    internal Routine(IEnumerator<Wait> steps) => this.steps = steps;

    public override bool IsOver => steps is null;

    internal bool EndsWithScene { get; init; }

    /// <summary>A routine that stops itself runs on to its next yield.</summary>
    public void Stop() => steps = null;

    /// <summary>Lets a task run on by itself; an error that ends it is logged.</summary>
    public static void Follow(Task task) => _ = LogErrorOf(task);

    internal void Step(long frame, bool isFirst)
    {
        try
        {
            if (steps is null || (!isFirst && (frame == yieldedInFrame || !steps.Current.IsOver)))
                return;

            yieldedInFrame = frame;
            if (steps?.MoveNext() != true)
                Stop();
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error);
        }
    }

    // Not async void: a task that ends with its scene never completes, and a caller's context would wait for it.
    static async Task LogErrorOf(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
