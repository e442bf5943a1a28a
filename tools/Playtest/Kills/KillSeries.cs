using System.Text.Json;
using Playtest.Backend;
using Playtest.Headless;
using Playtest.Levels;
using Playtest.Window;
using WexelSDK;

namespace Playtest.Kills;

/// <summary>
/// One series of kills on a screen of its own, against a backend on loopback that is down at random times. What the
/// game held when it was killed is known from outside by what it sent: a report that reached the backend, even one that
/// was refused, had been queued by then; and a level's start or completion tells the level that was stored.
/// </summary>
sealed class KillSeries : IDisposable
{
    /// <summary>A kill may cost what changed in this last stretch, and no more.</summary>
    static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    static readonly TimeSpan Delivery = TimeSpan.FromSeconds(30);
    static readonly string[] Moments = ["start-up", "play", "purchase", "saving", "focus"];

    /// <summary>Enough to win most levels in a few runs, few enough to keep a run short.</summary>
    const int MostTapsAtOnce = 12;

    /// <summary>The success panel's green button.</summary>
    static readonly Vector2 ContinueButton = new(270, 325);

    static readonly string[] SavedFiles =
    [
        Preferences.FileName, Preferences.BackupName, RequestQueueSystem.QUEUE_DATA_FILE,
        WexelBase.WEXEL_REMOTE_DATA_STR,
    ];

    readonly Random random;
    readonly string[] game;
    readonly TextWriter output;
    readonly LoopbackBackend backend = new();
    readonly VirtualScreen screen = new();
    readonly List<Vector2> bases = BasePoints();
    readonly List<(DateTimeOffset Launch, DateTimeOffset Kill)> runs = [];
    readonly Dictionary<int, List<Vector2>> winningTaps = [];

    /// <summary>The level on the screen, and how many of its winning taps have been made.</summary>
    int level = GameRun.PastTheTutorial, tapped;
    bool isAway;

    public KillSeries(int seed, string[] game, TextWriter output)
    {
        (random, this.game, this.output) = (new Random(seed), game, output);
        foreach (var (name, value) in backend.Environment)
            screen.Environment[name] = value;

        // Past the tutorial, and rich enough to buy every tray of every level.
        Directory.CreateDirectory(Data);
        File.WriteAllText(
            Path.Combine(Data, Preferences.FileName),
            $$"""{"CurrentLevel": {{GameRun.PastTheTutorial}}, "PlayerMoney": 1000000}""");
    }

    string Data => Path.Combine(screen.Home, "data");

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
        var isDown = random.Next(3) == 0;
        SetBackend(isDown);
        (tapped, isAway) = (0, false);
        var launch = DateTimeOffset.UtcNow;
        var process = screen.Start([.. game, "--data-dir", Data]);
        var moment = Moments[random.Next(Moments.Length)];
        List<string> done = [];
        if (moment == "start-up")
        {
            Pause(random.NextDouble() * 2.5);
        }
        else
        {
            // Past the loading screen, mostly.
            Pause(2.5 + random.NextDouble() * 2);
            for (var actions = random.Next(1, 6); actions > 0; actions--)
                Act(Moments[random.Next(1, Moments.Length)], done);
            Act(moment, done);
        }

        var kill = DateTimeOffset.UtcNow;
        process.Kill();
        runs.Add((launch, kill));
        (level, var money) = ReadSaves();
        CheckLevel(launch, kill);
        output.WriteLine(
            $"kill {number}: {moment}, {(kill - launch).TotalSeconds:F1} s after the launch, with the backend "
            + $"{(isDown ? "down" : "up")}, after {(done.Count == 0 ? "nothing" : string.Join(", ", done))}; "
            + $"level {level} and {money} coins on disk");
    }

    void Act(string kind, List<string> done)
    {
        // Without a window manager a click does not bring the focus back.
        if (kind != "focus" && isAway)
            FocusGame();

        switch (kind)
        {
            case "play":
                TapTowardsAWin(taps: 1);
                done.Add("a tap");
                break;
            case "purchase":
                screen.Click(bases[random.Next(bases.Count)]);
                done.Add("a tray bought");
                break;
            case "saving":
                // A win stores the next level at once, and its money a little later; the panel's button goes on.
                TapTowardsAWin(taps: MostTapsAtOnce);
                Pause(random.NextDouble() * 4);
                screen.Click(ContinueButton);
                if (tapped == WinningTaps(level).Count)
                    (level, tapped) = (level + 1, 0);
                done.Add("a win");
                break;
            default:
                screen.TakeFocusAway();
                isAway = true;
                Pause(random.NextDouble());
                if (random.Next(2) == 0)
                    FocusGame();
                done.Add("a focus change");
                break;
        }

        if (random.Next(4) == 0)
            SetBackend(isDown: random.Next(2) == 0);
        Pause(random.NextDouble() * 0.6);
    }

    /// <summary>Every saved file can be read, and the game has found none that it could not.</summary>
    (int Level, int Money) ReadSaves()
    {
        if (Directory.GetFiles(Data, "*.unreadable-*") is [var setAside, ..])
            throw new KillFault($"the game found a file unreadable, and kept it as {setAside}");

        foreach (var name in SavedFiles.Where(name => File.Exists(Path.Combine(Data, name))))
        {
            try
            {
                JsonDocument.Parse(File.ReadAllText(Path.Combine(Data, name))).Dispose();
            }
            catch (JsonException error)
            {
                throw new KillFault($"{name} cannot be read after the kill: {error.Message}");
            }
        }

        var saved = File.Exists(Path.Combine(Data, Preferences.FileName))
            ? JsonDocument.Parse(File.ReadAllText(Path.Combine(Data, Preferences.FileName))).RootElement
            : default;
        int Get(string key, int fallback) =>
            saved.ValueKind == JsonValueKind.Object && saved.TryGetProperty(key, out var value) ? value.GetInt32() : fallback;
        return (Get("CurrentLevel", 1), Get("PlayerMoney", 0));
    }

    /// <summary>A level's start says that its number was stored.</summary>
    void CheckLevel(DateTimeOffset launch, DateTimeOffset kill)
    {
        var witness = backend.Requests
            .Where(request => request.Kind == "start" && request.At >= launch && request.At < kill - Grace)
            .Select(request => (request.At, Stored: int.Parse(request["level"])))
            .DefaultIfEmpty()
            .MaxBy(report => report.Stored);
        if (witness.Stored > level)
        {
            throw new KillFault(
                $"level {witness.Stored} was stored {(kill - witness.At).TotalSeconds:F1} s before the kill, "
                + $"but the disk says {level}");
        }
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
        SetBackend(isDown: false);
        var process = screen.Start([.. game, "--data-dir", Data]);
        List<Received> Missing()
        {
            var arrived = backend.Accepted.Select(request => request.Body).ToHashSet();
            return owed.FindAll(request => !arrived.Contains(request.Body));
        }

        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Missing().Count > 0 && waited.Elapsed < Delivery)
            Pause(0.1);
        process.Signal("TERM");
        process.AwaitExit();
        ReadSaves();

        if (Missing() is [var lost, ..] missing)
        {
            throw new KillFault(
                $"{missing.Count} of {owed.Count} owed reports never arrived, such as {lost.Kind} "
                + $"to {lost.Path}, seen at {lost.At:HH:mm:ss.fff}");
        }
        output.WriteLine($"after the last launch all {owed.Count} owed reports had arrived");
    }

    void FocusGame()
    {
        screen.Xdotool("windowfocus", screen.Window);
        isAway = false;
    }

    /// <summary>Taps the next cards of a winning order, a little apart, as a player would.</summary>
    void TapTowardsAWin(int taps)
    {
        var order = WinningTaps(level);
        for (; taps > 0 && tapped < order.Count; taps--, tapped++)
        {
            screen.Click(order[tapped]);
            Pause(0.3);
        }
    }

    List<Vector2> WinningTaps(int number)
    {
        if (winningTaps.TryGetValue(number, out var known))
            return known;

        // After the last level the order is random, and nobody outside knows which comes.
        if (!ShippedLevels.Numbers.Contains(number))
            return winningTaps[number] = [];

        using var run = new GameRun();
        var shipped = ShippedLevels.Read(number);
        run.OpenLevel(shipped, number);
        var cards = new Player(run).Cards;
        return winningTaps[number] = [.. Solver.WinningOrder(shipped)!.Select(card => Player.PointOf(cards[card]))];
    }

    void SetBackend(bool isDown) => backend.Trouble = isDown ? _ => Reply.HangUp : null;

    static void Pause(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));

    /// <summary>Where the trays lie on the screen, as a level lays them out.</summary>
    static List<Vector2> BasePoints()
    {
        using var run = new GameRun();
        run.OpenLevel(ShippedLevels.Read(GameRun.PastTheTutorial));
        return [.. new Player(run).Bases.Select(zoneBase => HeadlessRun.ScreenPointOf(zoneBase))];
    }
}
