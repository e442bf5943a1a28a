using Playtest.Backend;

namespace Playtest.Kills;

/// <summary>
/// The reports that a series owes the backend by its end: each one that names its user and that the backend saw more
/// than a second before the kill of its run. One that reached the backend, even one that was refused, had been queued
/// by then, so it must be kept across the kill.
/// </summary>
public sealed class OwedReports
{
    readonly List<(DateTimeOffset Launch, DateTimeOffset Kill)> runs;
    readonly List<(Received Report, int Run)> owed;

    /// <param name="seen">Every report that the backend saw in the runs.</param>
    public OwedReports(
        IEnumerable<Received> seen, List<(DateTimeOffset Launch, DateTimeOffset Kill)> runs, TimeSpan grace)
    {
        this.runs = runs;
        owed =
        [
            .. seen.Where(report => !report.IsHandshake && report["user_id"] != "")
                .Select(report => (Report: report,
                    Run: runs.FindIndex(run => report.At >= run.Launch && report.At < run.Kill - grace)))
                .Where(entry => entry.Run >= 0)
                .DistinctBy(entry => entry.Report.Body),
        ];
    }

    public int Count => owed.Count;

    public bool HaveArrived(IReadOnlyCollection<Received> accepted) => Missing(accepted).Count == 0;

    /// <summary>Fails unless every owed report has been accepted.</summary>
    /// <returns>How many were owed across a kill: refused before it, and taken only after a later launch.</returns>
    public int Check(IReadOnlyCollection<Received> accepted)
    {
        if (Missing(accepted) is [var (lost, run), ..] missing)
        {
            throw new KillFault(
                $"{missing.Count} of {owed.Count} owed reports never arrived, such as {lost.Kind} to {lost.Path}, "
                + $"seen {(runs[run].Kill - lost.At).TotalSeconds:F1} s before kill {run + 1}");
        }

        return owed.Count(entry => accepted
            .Where(report => report.Body == entry.Report.Body)
            .All(report => report.At > runs[entry.Run].Kill));
    }

    List<(Received Report, int Run)> Missing(IReadOnlyCollection<Received> accepted)
    {
        var arrived = accepted.Select(report => report.Body).ToHashSet();
        return owed.FindAll(entry => !arrived.Contains(entry.Report.Body));
    }
}
