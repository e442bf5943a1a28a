namespace OM.Tevra.Utilities.Timers;

/// <summary>
/// Runs an action every so many seconds, for code without a component of its own. It ends with the scene.
/// </summary>
/// <param name="iteration">How often it fires; a negative count is until it is stopped.</param>
public sealed class Timer(Action action, float interval, int iteration, string functionID, bool useUnscaledDeltaTime)
{
    public const int Forever = -1;

    /// <summary>Called one period after the last firing.</summary>
    public Action? OnTimerEnds;

    float baseInterval = interval;

    /// <summary>Seconds to the next firing.</summary>
    public float interval { get; private set; } = interval;

    /// <summary>Firings left.</summary>
    public int iteration { get; private set; } = iteration;

    public string functionID { get; } = functionID;

    static List<Timer> Registered => TimerManager.Instance._timers;

    /// <param name="triggerImmediately">Runs the action at once, which counts as the first firing.</param>
    public static Timer Create(
        Action action, float interval, string functionID, bool stopAllWithSameID, bool useUnscaledDeltaTime,
        int iteration = Forever, bool triggerImmediately = false)
    {
        InitIfNeeded();
        if (stopAllWithSameID)
            StopAllTimers(functionID);
        if (triggerImmediately)
        {
            action();
            iteration = CountedDown(iteration);
        }

        var timer = new Timer(action, interval, iteration, functionID, useUnscaledDeltaTime);
        Registered.Add(timer);
        return timer;
    }

    public static Timer Create(
        Action action, float interval, int iteration = Forever, bool triggerImmediately = false) =>
        Create(action, interval, "", iteration, triggerImmediately);

    public static Timer Create(
        Action action, float interval, string functionID, int iteration = Forever, bool triggerImmediately = false) =>
        Create(action, interval, functionID, stopAllWithSameID: false, iteration, triggerImmediately);

    public static Timer Create(
        Action action, float interval, bool useUnscaledTime, string functionID,
        int iteration = Forever, bool triggerImmediately = false) =>
        Create(action, interval, functionID, stopAllWithSameID: false, useUnscaledTime, iteration, triggerImmediately);

    public static Timer Create(
        Action action, float interval, string functionID, bool stopAllWithSameID,
        int iteration = Forever, bool triggerImmediately = false) =>
        Create(action, interval, functionID, stopAllWithSameID, false, iteration, triggerImmediately);

    /// <summary>The oldest timer of that identifier.</summary>
    public static Timer? GetTimer(string functionID) => Registered.Find(timer => timer.functionID == functionID);

    public static bool IsFuncActive(string functionID) => GetTimer(functionID) is not null;
    public static void StopTimer(string functionID) => GetTimer(functionID)?.DestroySelf();

    public static void StopAllTimers(string functionID) =>
        Registered.FindAll(timer => timer.functionID == functionID).ForEach(RemoveTimer);

    public static void RemoveTimer(Timer timer) => TimerManager.Instance.Forget(timer);
    public static void InitIfNeeded() => _ = TimerManager.Instance;

    public void DestroySelf() => RemoveTimer(this);
    public void SkipIntervalTo(float seconds) => interval = seconds;

    /// <summary>Applies from the next firing on.</summary>
    public void SetBaseInterval(float seconds) => baseInterval = seconds;

    public float GetBaseInterval() => baseInterval;

    internal void UpdateTimer()
    {
        interval -= useUnscaledDeltaTime ? Clock.RealDelta : Clock.Delta;
        if (interval > Clock.Tolerance)
            return;

        if (iteration == 0)
        {
            Log.Guard(OnTimerEnds);
            DestroySelf();
            return;
        }

        // The overshoot carries over, so the firings do not drift.
        Log.Guard(action);
        iteration = CountedDown(iteration);
        interval += baseInterval;
    }

    /// <summary>Never from 0 to below it, which would mean for ever.</summary>
    static int CountedDown(int iteration) => iteration > 0 ? iteration - 1 : iteration;
}
