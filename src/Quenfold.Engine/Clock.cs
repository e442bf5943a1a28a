namespace Quenfold.Engine;

/// <summary>
/// Game time, which follows the time scale; real time, which does not; the wall clock; and time since the start, which
/// only goes forward.
/// </summary>
public static class Clock
{
    public const float PhysicsStep = 0.02f;

    /// <summary>Sums of frame times fall a hair short of round figures; a deadline this near has come.</summary>
    public const double Tolerance = 1e-5;

    static readonly PerRun<State> Run = new(() => new State());

    public static long Frame => Run.Value.Frame;
    public static float Delta => Run.Value.Delta;
    public static float RealDelta => Run.Value.RealDelta;
    public static double Time => Run.Value.Time;

    /// <summary>
    /// How long the last frame really took on the steady clock, from the start of the frame before, where the host may
    /// count less as <see cref="RealDelta"/>. After the start, or a spell out of focus, it is <see cref="RealDelta"/>.
    /// </summary>
    public static double SteadyDelta => Run.Value.SteadyDelta;

    /// <summary>The sum of all frame times. Like game time, it stands still out of focus.</summary>
    public static double RealTime => Run.Value.RealTime;

    public static DateTimeOffset Now => Application.Current.Host.WallClock();

    /// <summary>
    /// Seconds since the start on the host's steady clock, in focus or not: each frame counts as long as it took.
    /// </summary>
    public static double Uptime => (Application.Current.Host.SteadyClock() - Run.Value.StartedAt).TotalSeconds;

    /// <summary>Takes effect from the next frame on.</summary>
    public static float TimeScale
    {
        get => Run.Value.TimeScale;
        set => Run.Value.TimeScale = Math.Max(value, 0);
    }

    internal static void Start() => Run.Value.StartedAt = Application.Current.Host.SteadyClock();

    /// <summary>Time out of focus is no frame's.</summary>
    internal static void ForgetLastFrame() => Run.Value.LastFrameAt = null;

    internal static void Advance(float seconds)
    {
        var state = Run.Value;
        var now = Application.Current.Host.SteadyClock();
        state.SteadyDelta = state.LastFrameAt is { } last ? (now - last).TotalSeconds : seconds;
        state.LastFrameAt = now;
        state.Frame++;
        state.RealDelta = seconds;
        state.Delta = seconds * state.TimeScale;
        state.RealTime += state.RealDelta;
        state.Time += state.Delta;
    }

    internal static bool TakePhysicsStep()
    {
        var state = Run.Value;
        if (state.PhysicsTime + PhysicsStep > state.Time + Tolerance)
            return false;

        state.PhysicsTime += PhysicsStep;
        return true;
    }

    sealed class State
    {
        public long Frame;
        public float Delta, RealDelta, TimeScale = 1;
        public double Time, RealTime, PhysicsTime, SteadyDelta;
        public TimeSpan StartedAt;
        public TimeSpan? LastFrameAt;
    }
}
