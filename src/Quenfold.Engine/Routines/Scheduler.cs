/*
 * Keeps unfinished routines in one list per run; an awaited wait joins it as a routine that yields
 * the wait, then calls the task's continuation.
 */
namespace Quenfold.Engine.Routines;

/// <summary>Resumes routines and awaiting tasks, once a frame, in the order in which they began.</summary>
static class Scheduler
{
    static readonly PerRun<List<Routine>> Running = new(() => []);

    public static void Start(Routine routine)
    {
        Running.Value.Add(routine);
        routine.Step(Clock.Frame, isFirst: true);
    }

    public static void Continue(Wait wait, Action continuation)
    {
        Start(new Routine(Steps()) { EndsWithScene = true });

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            continuation();
        }
    }

    public static void Resume()
    {
        var (running, frame) = (Running.Value, Clock.Frame);
        // Indexed because a step may start routines and grow the list; the loop reaches those too,
        // but Step skips them until the next frame.
        for (var i = 0; i < running.Count; i++)
            running[i].Step(frame, isFirst: false);
        running.RemoveAll(static routine => routine.IsOver);
    }

    /// <summary>
    /// Removal without Stop is enough: a dropped routine gets no further step, so its continuation
    /// never runs.
    /// </summary>
    public static void EndWithScene() => Running.Value.RemoveAll(static routine => routine.EndsWithScene);
}
