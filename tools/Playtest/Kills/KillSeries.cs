using System.Diagnostics;
using System.Text.Json;
using Playtest.Backend;
using Playtest.Headless;
using Playtest.Levels;
using Playtest.Window;
using Quenfold.Puzzle.Hud;
using WexelSDK;

namespace Playtest.Kills;

/// <summary>
/// One series of kills on a screen of its own, against a backend on loopback that is down at random times. What the
/// game held when it was killed is known from outside. A report that reached the backend, even one that was refused,
/// had been queued by then. The level, money and switches change only through actions of this series whose effect on
/// the stored values is known, and each counts from the moment that the screen showed it.
/// </summary>
sealed class KillSeries : IDisposable
{
    /// <summary>A kill may cost what changed in this last stretch, and no more.</summary>
    static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    static readonly TimeSpan Delivery = TimeSpan.FromSeconds(30);

    /// <summary>A launch after a kill can show the loading screen for up to 12.3 s.</summary>
    static readonly TimeSpan Startup = TimeSpan.FromSeconds(25);

    /// <summary>How long an action may take to show on a crowded machine before the run gives up on it.</summary>
    static readonly TimeSpan Showing = TimeSpan.FromSeconds(6);

    static readonly string[] Moments = ["start-up", "play", "purchase", "saving", "settings", "focus"];

    /// <summary>Small levels with locked trays, for quick wins. A level past them is set back between runs.</summary>
    const int FirstLevel = 3, LastLevel = 5;

    const string Level = "CurrentLevel", Money = "PlayerMoney", Sound = "SoundState", Vibration = "VibrationState";

    // Points on the screen of 540 x 960, counted from the bottom left.
    static readonly Vector2 SettingsButton = new(495, 915);
    static readonly Vector2 SoundSwitch = new(390, 560), VibrationSwitch = new(390, 476);
    static readonly Vector2 CloseButton = new(270, 368), ContinueButton = new(270, 338);

    /// <summary>The top bar's light buttons, which any panel dims.</summary>
    static readonly (Vector2 At, Color Color) Bar = (new(475, 930), Color.Hex(0xfff9ec));

    /// <summary>A star of the success panel.</summary>
    static readonly (Vector2 At, Color Color) Star = (new(270, 570), Color.Hex(0xffd666));

    /// <summary>A locked tray shows its light padlock within this height above its middle, at any zoom.</summary>
    static readonly (int Height, Color Color) Padlock = (25, Color.Hex(0xfff8e9));

    /// <summary>The money's figures in the top bar.</summary>
    static readonly (Vector2 From, Vector2 To) MoneyLabel = (new(65, 905), new(150, 930));

    /// <summary>A switch's track, to the left of its middle: green when on, white under the knob when off.</summary>
    static readonly Vector2 SwitchTrack = new(-35, 0);

    const float Tolerance = 0.1f;

    /// <summary>Enough for the trays to grow in, once they show, before the level takes a tap.</summary>
    const double IntroSeconds = 1;

    /// <summary>Added to the wait between taps that the game needs, for a window on a crowded machine.</summary>
    const double TapMargin = 0.3;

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
    readonly List<(DateTimeOffset Launch, DateTimeOffset Kill)> runs = [];
    readonly Dictionary<int, LevelMap> maps = [];

    // What the current run has shown.
    Dictionary<string, Ledger> ledgers = [];
    List<string> done = [];
    LevelMap map = null!;
    HashSet<int> bought = [];
    int tapped;
    bool isAway, hasEnded, isStuck;

    public KillSeries(int seed, string[] game, TextWriter output)
    {
        (random, this.game, this.output) = (new Random(seed), game, output);
        foreach (var (name, value) in backend.Environment)
            screen.Environment[name] = value;

        // Past the tutorial, and rich enough to buy every tray of every level.
        Directory.CreateDirectory(Data);
        File.WriteAllText(
            Path.Combine(Data, Preferences.FileName), $$"""{"{{Level}}": {{FirstLevel}}, "{{Money}}": 1000000}""");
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
        KeepToTheSmallLevels();
        var launch = DateTimeOffset.UtcNow;
        ledgers = ReadValues().ToDictionary(entry => entry.Key, entry => new Ledger(entry.Key, entry.Value, launch));
        (done, bought, tapped, isAway, hasEnded, isStuck) = ([], [], 0, false, false, false);
        var isDown = random.Next(4) == 0;
        SetBackend(isDown);

        var process = screen.Start([.. game, "--data-dir", Data]);
        var moment = Moments[random.Next(Moments.Length)];
        if (moment == "start-up")
            Pause(random.NextDouble() * 2.5);
        else
            Play(moment, launch);

        var kill = DateTimeOffset.UtcNow;
        process.Kill();
        runs.Add((launch, kill));
        var onDisk = ReadValues();
        foreach (var ledger in ledgers.Values)
            ledger.Check(onDisk[ledger.Name], kill, Grace);
        output.WriteLine(
            $"kill {number}: {moment}, {(kill - launch).TotalSeconds:F1} s after the launch, with the backend "
            + $"{(isDown ? "down" : "up")} at first, after {(done.Count == 0 ? "nothing" : string.Join(", ", done))}; "
            + $"on disk level {onDisk[Level]}, {onDisk[Money]} coins, sound {onDisk[Sound]}, "
            + $"vibration {onDisk[Vibration]}");
    }

    void Play(string moment, DateTimeOffset launch)
    {
        if (!AwaitLevel(launch + Startup))
            throw new KillFault($"the level did not show within {Startup.TotalSeconds} s of the launch");

        // Reports refused once the backend has taken the handshake were seen, and are owed: they must be kept.
        if (random.Next(3) > 0 && Await(_ => HasOpened(launch), DateTimeOffset.UtcNow + Showing) is not null)
        {
            TurnBackend(isDown: true);
            Act(random.Next(2) == 0 ? "purchase" : "saving", isLast: false);
        }
        for (var actions = random.Next(3); actions >= 0 && !isStuck; actions--)
            Act(Moments[random.Next(1, Moments.Length)], isLast: false);
        if (!isStuck)
            Act(moment, isLast: true);

        // Within the last change's second, or just past it, where a save that comes late is caught.
        Pause(random.Next(2) == 0 ? random.NextDouble() * 0.5 : 1.1 + random.NextDouble() * 0.7);
    }

    /// <param name="isLast">The kill comes during it: the wait for what it shows is cut short at random.</param>
    void Act(string kind, bool isLast)
    {
        // Without a window manager a click does not bring the focus back.
        if (kind != "focus" && isAway)
            FocusGame();

        var patience = isLast ? TimeSpan.FromSeconds(random.NextDouble() * 3) : Showing;
        switch (kind)
        {
            case "play" when !hasEnded:
                var taps = Math.Min(random.Next(1, 5), map.Taps.Count - 1 - tapped);
                TapTowardsAWin(taps);
                done.Add($"{taps} taps");
                break;
            case "purchase" when !hasEnded && map.Prices.Keys.Except(bought).ToList() is [_, ..] locked:
                Buy(locked[random.Next(locked.Count)], patience);
                break;
            case "saving":
                Win(patience, isLast);
                break;
            case "settings" when !hasEnded:
                Switch(random.Next(2) == 0 ? Sound : Vibration, patience, isLast);
                break;
            case "focus":
                screen.TakeFocusAway();
                isAway = true;
                Pause(random.NextDouble());
                if (random.Next(2) == 0)
                    FocusGame();
                done.Add("a focus change");
                break;
            default:
                done.Add($"no {kind}");
                break;
        }

        if (random.Next(4) == 0)
            TurnBackend(isDown: random.Next(2) == 0);
        Pause(random.NextDouble() * 0.6);
    }

    void Buy(int tray, TimeSpan patience)
    {
        ledgers[Money].Expect(ledgers[Money].Value - map.Prices[tray]);
        var money = MoneyShown(screen.Capture());
        screen.Click(map.Bases[tray]);
        bought.Add(tray);

        // The padlock fades for a while, but the figures change at once; and nothing else changes them meanwhile.
        Confirm(Money, $"tray {tray} bought", patience,
            shot => !IsLocked(shot, tray) && Shows(shot, Bar) && !MoneyShown(shot).SequenceEqual(money));
    }

    /// <summary>A win, by the rest of the winning order or by the key; then, perhaps, the next level.</summary>
    void Win(TimeSpan patience, bool isLast)
    {
        if (hasEnded)
        {
            Continue();
            return;
        }

        var isPlayed = random.Next(2) == 0;
        ledgers[Money].Expect(ledgers[Money].Value + map.LevelEndMoney);
        if (isPlayed)
        {
            // The level is raised at once, and the panel follows 1.5 s later.
            ledgers[Level].Expect(ledgers[Level].Value + 1);
            TapTowardsAWin(map.Taps.Count);
        }
        else
        {
            screen.Strike("s");
        }

        hasEnded = true;
        if (!Confirm(Money, isPlayed ? "a win" : "a win by the key", patience + TimeSpan.FromSeconds(1.5),
                shot => Shows(shot, Star)))
            return;
        if (isPlayed)
            ledgers[Level].Confirm(ledgers[Money].ShownAt);
        if (!isLast || random.Next(2) == 0)
            Continue();
    }

    void Continue()
    {
        // The money has been promised, and the button only pays it: nothing stored changes.
        screen.Click(ContinueButton);
        done.Add("continue");
        (bought, tapped, hasEnded) = ([], 0, false);
        isStuck = !AwaitLevel(DateTimeOffset.UtcNow + Showing);
    }

    void Switch(string key, TimeSpan patience, bool isLast)
    {
        var at = key == Sound ? SoundSwitch : VibrationSwitch;
        screen.Click(SettingsButton);
        if (!Await(shot => IsSwitchOn(shot, at) is not null, DateTimeOffset.UtcNow + Showing).HasValue)
        {
            isStuck = true;
            return;
        }

        var isOn = ledgers[key].Value == 1;
        ledgers[key].Expect(isOn ? 0 : 1);
        screen.Click(at);
        var action = $"{(key == Sound ? "sound" : "vibration")} {(isOn ? "off" : "on")}";
        if (Confirm(key, action, patience, shot => IsSwitchOn(shot, at) == !isOn) && (!isLast || random.Next(2) == 0))
        {
            screen.Click(CloseButton);
            isStuck = !Await(shot => Shows(shot, Bar), DateTimeOffset.UtcNow + Showing).HasValue;
        }
    }

    /// <summary>Waits for the screen to show an action's effect, and counts the stored value from then.</summary>
    /// <returns>False if it did not show in time: the run ends, since the change may still come.</returns>
    bool Confirm(string key, string action, TimeSpan patience, Func<Screenshot, bool> isShown)
    {
        var shownAt = Await(isShown, DateTimeOffset.UtcNow + patience);
        done.Add(shownAt is null ? $"{action} (not shown yet)" : action);
        if (shownAt is { } at)
            ledgers[key].Confirm(at);
        isStuck |= shownAt is null;
        return shownAt is not null;
    }

    /// <returns>When the screen showed it: after the picture was read, so the change came before.</returns>
    DateTimeOffset? Await(Func<Screenshot, bool> isShown, DateTimeOffset deadline)
    {
        do
        {
            if (isShown(screen.Capture()))
                return DateTimeOffset.UtcNow;
            Pause(0.02);
        }
        while (DateTimeOffset.UtcNow < deadline);
        return null;
    }

    /// <summary>The stored level shows in play, with its locked trays, and its intro is over.</summary>
    bool AwaitLevel(DateTimeOffset deadline)
    {
        map = Map((int)ledgers[Level].Value);
        if (Await(shot => Shows(shot, Bar) && map.Prices.Keys.All(tray => IsLocked(shot, tray)), deadline) is null)
            return false;
        Pause(IntroSeconds);
        return true;
    }

    bool IsLocked(Screenshot shot, int tray) => Enumerable.Range(0, Padlock.Height)
        .Any(up => shot.Shows(Padlock.Color, map.Bases[tray].X, map.Bases[tray].Y + up, Tolerance));

    static List<Color> MoneyShown(Screenshot shot) =>
    [
        .. from y in Enumerable.Range((int)MoneyLabel.From.Y, (int)(MoneyLabel.To.Y - MoneyLabel.From.Y))
           from x in Enumerable.Range((int)MoneyLabel.From.X, (int)(MoneyLabel.To.X - MoneyLabel.From.X))
           select shot[x, y],
    ];

    static bool Shows(Screenshot shot, (Vector2 At, Color Color) probe) =>
        shot.Shows(probe.Color, probe.At.X, probe.At.Y, Tolerance);

    /// <returns>Null if no switch shows there.</returns>
    static bool? IsSwitchOn(Screenshot shot, Vector2 at)
    {
        var (red, green, blue, _) = shot[at.X + SwitchTrack.X, at.Y + SwitchTrack.Y];
        const float Greener = 0.2f, White = 0.9f;
        return green > red + Greener && green > blue + Greener ? true
            : Math.Min(red, Math.Min(green, blue)) > White ? false
            : null;
    }

    /// <summary>What the preferences say of the values that the series follows; a win's unpaid money counts.</summary>
    Dictionary<string, double> ReadValues()
    {
        var saved = ReadSaves();
        double Get(string key, double fallback) =>
            saved.ValueKind == JsonValueKind.Object && saved.TryGetProperty(key, out var value)
                ? value.GetDouble()
                : fallback;
        return new()
        {
            [Level] = Get(Level, 1),
            [Money] = Get(Money, 0) + Get(InGameUI.OwedMoneyKey, 0),
            [Sound] = Get(Sound, 1),
            [Vibration] = Get(Vibration, 1),
        };
    }

    /// <summary>Every saved file can be read, and the game has found none that it could not.</summary>
    JsonElement ReadSaves()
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

        var path = Path.Combine(Data, Preferences.FileName);
        return File.Exists(path) ? JsonSerializer.Deserialize<JsonElement>(File.ReadAllText(path)) : default;
    }

    /// <summary>Between runs, while no game is running, a level past the small ones is set back to the first.</summary>
    void KeepToTheSmallLevels()
    {
        var saved = ReadSaves();
        if (saved.ValueKind != JsonValueKind.Object || saved.GetProperty(Level).GetInt32() <= LastLevel)
            return;

        var values = saved.Deserialize<Dictionary<string, JsonElement>>()!;
        values[Level] = JsonSerializer.SerializeToElement(FirstLevel);
        foreach (var name in new[] { Preferences.FileName, Preferences.BackupName })
            File.WriteAllText(Path.Combine(Data, name), JsonSerializer.Serialize(values));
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

        var waited = Stopwatch.StartNew();
        while (Missing().Count > 0 && waited.Elapsed < Delivery)
            Pause(0.1);
        process.Signal("TERM");
        process.AwaitExit();
        ReadSaves();

        if (Missing() is [var lost, ..] missing)
        {
            var run = runs.FindIndex(run => lost.At >= run.Launch && lost.At < run.Kill);
            throw new KillFault(
                $"{missing.Count} of {owed.Count} owed reports never arrived, such as {lost.Kind} to {lost.Path}, "
                + $"seen {(runs[run].Kill - lost.At).TotalSeconds:F1} s before kill {run + 1}");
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
        for (; taps > 0 && tapped < map.Taps.Count; taps--, tapped++)
        {
            Pause(map.Taps[tapped].Wait + TapMargin);
            screen.Click(map.Taps[tapped].At);
        }
    }

    bool HasOpened(DateTimeOffset launch) =>
        backend.Accepted.Any(request => request.Endpoint == "open" && request.At > launch);

    void TurnBackend(bool isDown)
    {
        SetBackend(isDown);
        done.Add($"backend {(isDown ? "down" : "up")}");
    }

    void SetBackend(bool isDown) => backend.Trouble = isDown ? _ => Reply.HangUp : null;

    LevelMap Map(int number)
    {
        if (maps.TryGetValue(number, out var known))
            return known;

        using var run = new GameRun();
        var shipped = ShippedLevels.Read(number);
        run.OpenLevel(shipped, number);
        var player = new Player(run);
        player.WaitForPlay();
        // Before the win, which sends the trays away.
        var points = player.Cards.Select(Player.PointOf).ToList();
        List<Vector2> bases = [.. player.Bases.Select(zoneBase => HeadlessRun.ScreenPointOf(zoneBase))];
        return maps[number] = new LevelMap(
            [.. Solver.WinningOrder(shipped)!.Select(card => (points[card], SecondsUntilSent(run, player, card)))],
            bases,
            shipped.Bases.Index().Where(entry => entry.Item.IsLocked)
                .ToDictionary(entry => entry.Index, entry => (double)entry.Item.Price!.Value),
            shipped.LevelEndMoney);
    }

    /// <summary>
    /// How long after the last tap a card can be sent: a tray that is still busy may have no room for it. Found without
    /// a window, on the same clock of the game.
    /// </summary>
    static float SecondsUntilSent(HeadlessRun run, Player player, int card)
    {
        var seconds = 0f;
        for (; !player.Tap(card); seconds += HeadlessRun.FrameSeconds)
        {
            if (seconds > Showing.TotalSeconds)
                throw new InvalidOperationException($"Card {card} of the winning order cannot be sent.");
            run.Step();
        }
        return seconds;
    }

    static void Pause(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));

    /// <summary>Where a level's cards in a winning order and its trays are; what it costs and pays.</summary>
    /// <param name="Taps">Each with the wait after the tap before it that the trays need.</param>
    sealed record LevelMap(
        List<(Vector2 At, float Wait)> Taps, List<Vector2> Bases, Dictionary<int, double> Prices, int LevelEndMoney);
}
