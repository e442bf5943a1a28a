using System.Diagnostics;
using Playtest.Backend;
using Playtest.Window;
using static Playtest.Kills.SavedData;

namespace Playtest.Kills;

/// <summary>
/// One series of kills on a screen of its own, against a backend on loopback that is down at random times. What the
/// game held when it was killed is known from outside. A report that reached the backend, even one that was refused,
/// had been queued by then; the stored values are known from what the screen showed.
/// </summary>
sealed class KillSeries : IDisposable
{
    /// <summary>A kill may cost what changed in this last stretch, and no more.</summary>
    static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    static readonly TimeSpan Delivery = TimeSpan.FromSeconds(30);

    readonly Random random;
    readonly string[] game;
    readonly TextWriter output;
    readonly LoopbackBackend backend = new();
    readonly VirtualScreen screen = new();
    readonly SavedData saved;
    readonly LevelMaps maps = new();
    readonly List<(DateTimeOffset Launch, DateTimeOffset Kill)> runs = [];

    public KillSeries(int seed, string[] game, TextWriter output)
    {
        (random, this.game, this.output) = (new Random(seed), game, output);
        foreach (var (name, value) in backend.Environment)
            screen.Environment[name] = value;
        saved = new SavedData(Path.Combine(screen.Home, "data"));
        saved.Begin();
    }

    public void Run(int count)
    {
        for (var number = 1; number <= count; number++)
            KillOnce(number);
        DeliverTheRest();
    }

    public void Dispose()
    {
        screen.Dispose();
        backend.Dispose();
    }

    void KillOnce(int number)
    {
        saved.KeepToTheSmallLevels();
        var launch = DateTimeOffset.UtcNow;
        var ledgers = saved.ReadValues()
            .ToDictionary(entry => entry.Key, entry => new Ledger(entry.Key, entry.Value, launch));
        var player = new SeriesPlayer(random, screen, backend, maps, ledgers);
        var isDown = random.Next(4) == 0;
        SeriesPlayer.SetBackend(backend, isDown);

        var process = screen.Start([.. game, "--data-dir", saved.Folder]);
        var moment = SeriesPlayer.Moments[random.Next(SeriesPlayer.Moments.Length)];
        player.Play(moment, launch);

        var kill = DateTimeOffset.UtcNow;
        process.Kill();
        runs.Add((launch, kill));
        var onDisk = saved.ReadValues();
        foreach (var ledger in ledgers.Values)
            ledger.Check(onDisk[ledger.Name], kill, Grace);
        var done = player.Done.Count == 0 ? "nothing" : string.Join(", ", player.Done);
        output.WriteLine(
            $"kill {number}: {moment}, {(kill - launch).TotalSeconds:F1} s after the launch, with the backend "
            + $"{(isDown ? "down" : "up")} at first, after {done}; "
            + $"on disk level {onDisk[Level]}, {onDisk[Money]} coins, sound {onDisk[Sound]}, "
            + $"vibration {onDisk[Vibration]}");
    }

    /// <summary>
    /// One last launch with the backend up, until each report arrives that was owed: one that the backend saw more
    /// than a second before the kill of its run, and that names its user.
    /// </summary>
    void DeliverTheRest()
    {
        List<Received> owed =
        [
            .. backend.Requests.Where(request => !request.IsHandshake && request["user_id"] != ""
                && runs.Any(run => request.At >= run.Launch && request.At < run.Kill - Grace))
                .DistinctBy(request => request.Body),
        ];
        SeriesPlayer.SetBackend(backend, isDown: false);
        var process = screen.Start([.. game, "--data-dir", saved.Folder]);
        List<Received> Missing()
        {
            var arrived = backend.Accepted.Select(request => request.Body).ToHashSet();
            return owed.FindAll(request => !arrived.Contains(request.Body));
        }

        var waited = Stopwatch.StartNew();
        while (Missing().Count > 0 && waited.Elapsed < Delivery)
            SeriesPlayer.Pause(0.1);
        process.Signal("TERM");
        process.AwaitExit();
        saved.ReadSaves();

        if (Missing() is [var lost, ..] missing)
        {
            var run = runs.FindIndex(run => lost.At >= run.Launch && lost.At < run.Kill);
            throw new KillFault(
                $"{missing.Count} of {owed.Count} owed reports never arrived, such as {lost.Kind} to {lost.Path}, "
                + $"seen {(runs[run].Kill - lost.At).TotalSeconds:F1} s before kill {run + 1}");
        }
        output.WriteLine($"after the last launch all {owed.Count} owed reports had arrived");
    }
}
