/*
 * Keeps the level's name and a try count for each level in Preferences, and the timing and last
 * accepted status in a State for the run. StartLevelDurationRecord starts the timing,
 * RecordPausedTime and AddPausedDuration enclose a pause, and StopLevelDurationRecord settles the
 * result. CurrentLevelDuration is a stored value: reading it does not recompute it,
 * CalculateLevelDuration does.
 */
using System.Globalization;

namespace WexelSDK;

/// <summary>The level as the backend knows it: its name, its tries, and how long it has been played.</summary>
public static class ProgressionTracker
{
    const string LevelKey = "Wexel_Player_Game_Level";
    const double SecondsBetweenIncrements = 2;

    static readonly PerRun<State> Run = new(() => new State());

    /// <summary>The last status that passed the sequence check.</summary>
    public static LevelEvent LastPostedProgressionEvent => Run.Value.LastPosted;

    /// <summary>
    /// Returned by reference, so a caller's assignment changes the run's state directly.
    /// </summary>
    public static ref bool IsLevelPlaying => ref Run.Value.IsLevelPlaying;
    public static ref double CurrentLevelDuration => ref Run.Value.CurrentLevelDuration;
    public static string GetPlayerLevel => Preferences.GetText(LevelKey, "1");
    public static int CurrentLevelTryCount => Preferences.GetInt(TryCountKey);

    /// <summary>
    /// The level is part of the key, so changing the level switches to that level's own count.
    /// </summary>
    static string TryCountKey => $"{LevelKey}_{GetPlayerLevel}_Try_Count";

    public static void SetPlayerLevel(string level) => Preferences.SetText(LevelKey, level);

    /// <returns>The new count.</returns>
    public static int IncrementLevelTryCount()
    {
        Preferences.SetInt(TryCountKey, CurrentLevelTryCount + 1);
        return CurrentLevelTryCount;
    }

    public static void IncrementPlayerLevel()
    {
        var state = Run.Value;
        if (Clock.Time - state.LastLevelIncrementTime < SecondsBetweenIncrements)
            return;

        // A name that is not an int stays as it is, yet the time below is still stamped. Adding 1L
        // avoids overflow: 2147483647 becomes "2147483648", which no longer parses and so stays.
        if (int.TryParse(GetPlayerLevel, NumberStyles.Any, CultureInfo.InvariantCulture, out var level))
            SetPlayerLevel((level + 1L).ToString(CultureInfo.InvariantCulture));
        state.LastLevelIncrementTime = Clock.Time;
    }

    public static void StartLevelDurationRecord()
    {
        var state = Run.Value;
        if (!state.IsLevelPlaying)
            (state.IsLevelPlaying, state.LevelStartTime, state.PausedLevelDuration) = (true, Clock.Time, 0);
    }

    public static void StopLevelDurationRecord()
    {
        // Must come before the reset, which clears the start time and pauses it subtracts.
        CalculateLevelDuration();
        var state = Run.Value;
        (state.IsLevelPlaying, state.LevelStartTime, state.PausedLevelDuration) = (false, 0, 0);
    }

    /// <summary>
    /// Started at 10, paused for 5 in all, now 40: the duration is 25.
    /// </summary>
    public static void CalculateLevelDuration() => CurrentLevelDuration =
        Utilities.ToTenths(Clock.Time - Run.Value.LevelStartTime - Run.Value.PausedLevelDuration);

    public static void HandlePausedTime()
    {
        if (!IsLevelPlaying)
            return;

        RecordPausedTime();
        CalculateLevelDuration();
    }

    public static void RecordPausedTime() => Run.Value.PausedTime = Clock.Time;

    public static void AddPausedDuration()
    {
        var state = Run.Value;
        if (state.PausedTime > 0)
            state.PausedLevelDuration += Clock.Time - state.PausedTime;
    }

    /// <summary>The sequence check: no Start follows a Start, and only a Start follows a level's end.</summary>
    internal static bool TryAccept(LevelEvent status)
    {
        // Only the last accepted status counts, so Start, Pause, Start passes, while Complete,
        // Fail does not.
        var passes = LastPostedProgressionEvent switch
        {
            LevelEvent.Start => status != LevelEvent.Start,
            LevelEvent.Fail or LevelEvent.Complete => status == LevelEvent.Start,
            _ => true,
        };
        if (passes)
            Run.Value.LastPosted = status;
        return passes;
    }

    /// <summary>All times are game time.</summary>
    sealed class State
    {
        public LevelEvent LastPosted;
        public bool IsLevelPlaying;
        public double LevelStartTime, PausedLevelDuration, PausedTime, CurrentLevelDuration;
        /// <summary>
        /// Lets the first increment of a run through, whatever the clock says.
        /// </summary>
        public double LastLevelIncrementTime = double.NegativeInfinity;
    }
}
