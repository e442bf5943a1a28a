/*
 * Keeps one sample for each run of the timed work, and works out the mean and percentiles afresh
 * at each request.
 */
using System.Diagnostics;

namespace Playtest.Bench;

/// <summary>How long something took, time after time, in milliseconds.</summary>
sealed class Timings
{
    readonly List<double> samples = [];

    public double Mean => samples.Average();
    public double Median => Percentile(50);

    /// <summary>
    /// Rounds the rank down: 200 samples put the median at index 199 * 50 / 100 = 99. Without
    /// samples it throws.
    /// </summary>
    public double Percentile(int percent) => samples.Order().ElementAt((samples.Count - 1) * percent / 100);

    public void Time(Action work, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }
}
