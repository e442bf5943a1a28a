using Playtest.Backend;
using Playtest.Window;
using static Playtest.Kills.SavedData;

namespace Playtest.Kills;

/// <summary>
/// One series of kills on a screen of its own, against a backend on loopback that is down at random times. What the
/// game held when it was killed is known from outside. A report that reached the backend, even one that was refused,
/// had been queued by then; the stored values are known from what the screen showed. Whatever the random kills
/// before it bring, the last kill is placed so that it tests the saving of both.
/// </summary>
sealed class KillSeries : IDisposable
{
    /// <summary>A kill may cost what changed in this last stretch, and no more.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    /// <summary>A kill this soon after a stored change, past the grace, shows whether it was saved in time.</summary>
    public static readonly TimeSpan Recent = TimeSpan.FromSeconds(3);

    static readonly TimeSpan Delivery = TimeSpan.FromSeconds(30);

    readonly Random random;
    readonly string[] game;
    readonly TextWriter output;
    readonly LoopbackBackend backend = new();
    readonly VirtualScreen screen = new();
    readonly SavedData saved;
    readonly LevelMaps maps = new();
    readonly List<(DateTimeOffset Launch, DateTimeOffset Kill)> runs = [];
    int recentChanges;

    public KillSeries(int seed, string[] game, TextWriter output)
    {
        (random, this.game, this.output) = (new Random(seed), game, output);
        foreach (var (name, value) in backend.Environment)
            screen.Environment[name] = value;
        saved = new SavedData(Path.Combine(screen.Home, "data"));
        saved.Begin();
    }

    /// <returns>What the series tested beyond doubt.</returns>
    public Tally Run(int count)
    {
        for (var number = 1; number <= count; number++)
            KillOnce(number, isPlaced: number == count);
        var tally = new Tally(DeliverTheRest(), recentChanges);
        if (tally.ReportsAcrossKills == 0)
            throw new KillFault("no report was owed across a kill, so the series did not test the saved queue");
        if (tally.ChangesBeforeKills == 0)
            throw new KillFault($"no kill came {Tally.Near} after a stored change, so the series did not test how "
                + "soon the changes are saved");
        return tally;
    }

    public void Dispose()
    {
        screen.Dispose();
        backend.Dispose();
    }

    /// <param name="isPlaced">Whether the kill is placed on purpose, and not at random.</param>
    void KillOnce(int number, bool isPlaced)
    {
        saved.KeepToTheSmallLevels();
        var launch = DateTimeOffset.UtcNow;
        var ledgers = saved.ReadValues()
            .ToDictionary(entry => entry.Key, entry => new Ledger(entry.Key, entry.Value, launch));
        var player = new SeriesPlayer(random, screen, backend, maps, ledgers);
        var isDown = !isPlaced && random.Next(4) == 0;
        backend.IsDown = isDown;

        var process = screen.Start([.. game, "--data-dir", saved.Folder]);
        var moment = isPlaced ? "placed" : SeriesPlayer.Moments[random.Next(SeriesPlayer.Moments.Length)];
        if (isPlaced)
            player.PlayTowardsTheChecks(launch, saved);
        else
            player.Play(moment, launch);

        var kill = DateTimeOffset.UtcNow;
        process.Kill();
        runs.Add((launch, kill));
        var onDisk = saved.ReadValues();
        foreach (var ledger in ledgers.Values)
            ledger.Check(onDisk[ledger.Name], kill, Grace);
        recentChanges += ledgers.Values.Count(ledger => ledger.ChangedShortlyBefore(kill, Grace, Recent));
        var done = player.Done.Count == 0 ? "nothing" : string.Join(", ", player.Done);
        output.WriteLine(
            $"kill {number}: {moment}, {(kill - launch).TotalSeconds:F1} s after the launch, with the backend "
            + $"{(isDown ? "down" : "up")} at first, after {done}; "
            + $"on disk level {onDisk[Level]}, {onDisk[Money]} coins, sound {onDisk[Sound]}, "
            + $"vibration {onDisk[Vibration]}");
    }

    /// <summary>One last launch with the backend up, until each report arrives that was owed.</summary>
    /// <returns>How many were owed across a kill.</returns>
    int DeliverTheRest()
    {
        var owed = new OwedReports(backend.Requests, runs, Grace);
        backend.IsDown = false;
        var process = screen.Start([.. game, "--data-dir", saved.Folder]);
        Wait.Until(() => owed.HaveArrived(backend.Accepted), DateTimeOffset.UtcNow + Delivery);
        process.Signal("TERM");
        process.AwaitExit();
        saved.ReadSaves();

        var acrossKills = owed.Check(backend.Accepted);
        output.WriteLine($"after the last launch all {owed.Count} owed reports had arrived");
        return acrossKills;
    }
}

/// <param name="ReportsAcrossKills">Reports refused before a kill, and taken only after a later launch.</param>
/// <param name="ChangesBeforeKills">Stored changes that a kill came soon after, but past the grace.</param>
sealed record Tally(int ReportsAcrossKills, int ChangesBeforeKills)
{
    public static string Near => $"{KillSeries.Grace.TotalSeconds} to {KillSeries.Recent.TotalSeconds} s";

    public override string ToString() =>
        $"reports owed across a kill {ReportsAcrossKills}, stored changes {Near} before a kill {ChangesBeforeKills}";
}
