using System.Runtime.CompilerServices;

namespace Quenfold.Engine.Routines;

/// <summary>
/// What a routine yields, or a task awaits. It is asked once a frame, from the next frame on, and not again once it
/// has said yes.
/// </summary>
public abstract class Wait
{
    public static readonly Wait NextFrame = Until(static () => true);

    public abstract bool IsOver { get; }

    /// <summary>Game time from now: it stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new Deadline(Clock.Time + seconds, realTime: false);

    public static Wait RealSeconds(float seconds) => new Deadline(Clock.RealTime + seconds, realTime: true);
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    /// <summary>Until the tween has finished or been killed.</summary>
    public static Wait For(Tween tween) => Until(() => !tween.IsActive);

    /// <summary>An awaiting task goes on within the frame loop, and never if the scene is unloaded first.</summary>
    public Awaiter GetAwaiter() => new(this);

    public readonly struct Awaiter(Wait wait) : INotifyCompletion
    {
        public bool IsCompleted => false;

        public void OnCompleted(Action continuation) => Scheduler.Continue(wait, continuation);
        public void GetResult() { }
    }

    sealed class Deadline(double end, bool realTime) : Wait
    {
        public override bool IsOver => (realTime ? Clock.RealTime : Clock.Time) + Clock.Tolerance >= end;
    }

    sealed class Condition(Func<bool> holds) : Wait
    {
        public override bool IsOver => holds();
    }
}
