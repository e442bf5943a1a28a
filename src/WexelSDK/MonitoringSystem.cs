using WexelSDK.DataModels;

namespace WexelSDK;

/// <summary>Reports a level that ran slowly, and error lines: each once for a level.</summary>
public static class MonitoringSystem
{
    public const double FpsRecordPeriod = 2;

    const double LowestGoodFps = 30;
    const string LowFpsType = "low_avg_fps";

    static readonly PerRun<Sampling> Run = new(() => new Sampling());

    public static void ResetSystem() => Run.Value = new Sampling();

    public static void StartFPSCheckSystem()
    {
        var sampling = Run.Value;
        sampling.Take();
        (sampling.NextTime, sampling.IsOn) = (Clock.Time + FpsRecordPeriod, true);
    }

    public static void RecordFPS()
    {
        // A long frame spans several periods, and counts for each of them.
        var sampling = Run.Value;
        while (sampling.IsOn && Clock.Time > sampling.NextTime)
        {
            sampling.NextTime += FpsRecordPeriod;
            sampling.Take();
        }
    }

    public static void ReportLowAverageFPSIfNeeded()
    {
        var sampling = Run.Value;
        if (sampling.Count == 0)
            return;

        ResetSystem();
        var average = Utilities.ToTenths(sampling.Sum / sampling.Count);
        if (average < LowestGoodFps)
            ReportOnce(LowFpsType, LowFpsType, new FPSData(average));
    }

    internal static void ReportLogLine(LogLine line)
    {
        var type = line.Level.ToString().ToLowerInvariant();
        ReportOnce($"{type}_{line.Text}", type, new LogData(line.Text, line.StackTrace));
    }

    static void ReportOnce(string subject, string type, object payload)
    {
        var key = $"{subject}_{ProgressionTracker.GetPlayerLevel}_reported";
        if (Preferences.Has(key))
            return;

        // Marked first, so that an error within the report cannot report itself for ever.
        Preferences.SetInt(key, 1);
        WexelBase.MonitoringData(type, Json.Write(payload));
    }

    /// <summary>Only the mean is reported, so a sum does for a list, and a long level allocates nothing.</summary>
    sealed class Sampling
    {
        public bool IsOn;
        public double NextTime, Sum;
        public int Count;

        // The time that the frame took, and not what the game was let count of it: after a stall the window caps that.
        public void Take()
        {
            // Before the first frame there is no frame time to speak of.
            if (Clock.SteadyDelta <= 0)
                return;

            Sum += Utilities.ToTenths(1.0 / Clock.SteadyDelta);
            Count++;
        }
    }
}
