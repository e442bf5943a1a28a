using Playtest.Backend;
using Playtest.Window;
using static Playtest.Kills.SavedData;
using static Playtest.Kills.ScreenPlaces;

namespace Playtest.Kills;

/// <summary>
/// Plays one run of a kill series in the window, as a player would, and turns the backend down or up on the way. The
/// level, money and switches change only through its actions, whose effect on the stored values is known, and each
/// enters its value's ledger at the moment that the screen showed it.
/// </summary>
sealed class SeriesPlayer(
    Random random, VirtualScreen screen, LoopbackBackend backend, LevelMaps maps, Dictionary<string, Ledger> ledgers)
{
    public static readonly string[] Moments = ["start-up", "play", "purchase", "saving", "settings", "focus"];

    /// <summary>A launch after a kill can show the loading screen for up to 12.3 s.</summary>
    static readonly TimeSpan Startup = TimeSpan.FromSeconds(25);

    /// <summary>How long an action may take to show on a crowded machine before the run gives up on it.</summary>
    static readonly TimeSpan Showing = TimeSpan.FromSeconds(6);

    /// <summary>
    /// How long after a change showed a kill is placed: past the second that it may cost, and before a save that came
    /// 2 s late, even for a change that took long to show.
    /// </summary>
    static readonly TimeSpan PlacedKill = TimeSpan.FromSeconds(1.2);

    /// <summary>Enough for the trays to grow in, once they show, before the level takes a tap.</summary>
    const double IntroSeconds = 1;

    /// <summary>Added to the wait between taps that the game needs, for a window on a crowded machine.</summary>
    const double TapMargin = 0.3;

    readonly List<string> done = [];
    readonly HashSet<int> bought = [];
    LevelMap map = null!;
    int tapped;
    bool isAway, hasEnded, isStuck;

    /// <summary>What the run did, in order.</summary>
    public IReadOnlyList<string> Done => done;

    /// <summary>Plays until the kill is due: at a random time, or during an action of the moment's kind.</summary>
    public void Play(string moment, DateTimeOffset launch)
    {
        if (moment == "start-up")
        {
            Wait.For(random.NextDouble() * 2.5);
            return;
        }

        AwaitTheFirstLevel(launch);

        // Reports refused once the backend has taken the handshake were seen, and are owed: they must be kept.
        if (random.Next(3) > 0 && Wait.Until(() => HasOpened(launch), DateTimeOffset.UtcNow + Showing) is not null)
        {
            TurnBackend(isDown: true);
            Act(random.Next(2) == 0 ? "purchase" : "saving", isLast: false);
        }
        for (var actions = random.Next(3); actions >= 0 && !isStuck; actions--)
            Act(Moments[random.Next(1, Moments.Length)], isLast: false);
        if (!isStuck)
            Act(moment, isLast: true);

        // Within the last change's second, or just past it, where a save that comes late is caught.
        Wait.For(random.Next(2) == 0 ? random.NextDouble() * 0.5 : 1.1 + random.NextDouble() * 0.7);
    }

    /// <summary>
    /// Plays until a kill is due that tests both saves, whatever the timing: the backend has refused a report and stays
    /// down, and a purchase that the screen showed is just past the second that a kill may cost. The purchase before
    /// it is on disk already, so that a save which came late for that one cannot take this one along in time.
    /// </summary>
    public void PlayTowardsTheChecks(DateTimeOffset launch, SavedData saved)
    {
        AwaitTheFirstLevel(launch);
        if (Wait.Until(() => HasOpened(launch), launch + Startup) is null)
            throw new KillFault($"the game opened no session within {Startup.TotalSeconds} s of the launch");

        TurnBackend(isDown: true);
        var downAt = DateTimeOffset.UtcNow;
        BuyOnPurpose();
        bool HasRefused() => backend.Requests.Any(request => !request.IsHandshake && !request.IsAccepted
            && request.At > downAt && request["user_id"] != "");
        if (Wait.Until(HasRefused, DateTimeOffset.UtcNow + Showing) is null)
            throw new KillFault($"no report reached the backend within {Showing.TotalSeconds} s of {done[^1]}");
        done.Add("a report refused");

        bool IsOnDisk() => saved.ReadValues()[Money] == ledgers[Money].Value;
        if (Wait.Until(IsOnDisk, ledgers[Money].ShownAt + Showing) is null)
            throw new KillFault($"the disk did not hold {ledgers[Money]} {Showing.TotalSeconds} s after it showed");
        done.Add("that on disk");
        BuyOnPurpose();
        Wait.For(Math.Max(0, (ledgers[Money].ShownAt + PlacedKill - DateTimeOffset.UtcNow).TotalSeconds));
    }

    void AwaitTheFirstLevel(DateTimeOffset launch)
    {
        if (!AwaitLevel(launch + Startup))
            throw new KillFault($"the level did not show within {Startup.TotalSeconds} s of the launch");
    }

    /// <summary>A tray that is still locked, bought in time.</summary>
    void BuyOnPurpose()
    {
        var locked = map.Prices.Keys.Except(bought).ToList();
        Buy(locked[random.Next(locked.Count)], Showing);
        if (isStuck)
            throw new KillFault($"a purchase did not show within {Showing.TotalSeconds} s");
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
                Wait.For(random.NextDouble());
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
        Wait.For(random.NextDouble() * 0.6);
    }

    void Buy(int tray, TimeSpan patience)
    {
        ledgers[Money].Expect(ledgers[Money].Value - map.Prices[tray]);
        var money = MoneyShown(screen.Capture());
        screen.Click(map.Bases[tray]);
        bought.Add(tray);

        // The padlock fades for a while, but the figures change at once; and nothing else changes them meanwhile.
        Confirm(Money, $"tray {tray} bought", patience,
            shot => !IsLocked(shot, map.Bases[tray]) && Shows(shot, Bar) && !MoneyShown(shot).SequenceEqual(money));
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
        (tapped, hasEnded) = (0, false);
        bought.Clear();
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
    DateTimeOffset? Await(Func<Screenshot, bool> isShown, DateTimeOffset deadline) =>
        Wait.Until(() => isShown(screen.Capture()), deadline);

    /// <summary>The stored level shows in play, with its locked trays, and its intro is over.</summary>
    bool AwaitLevel(DateTimeOffset deadline)
    {
        map = maps[(int)ledgers[Level].Value];
        if (Await(shot => Shows(shot, Bar) && map.Prices.Keys.All(tray => IsLocked(shot, map.Bases[tray])), deadline)
            is null)
            return false;
        Wait.For(IntroSeconds);
        return true;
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
            Wait.For(map.Taps[tapped].Wait + TapMargin);
            screen.Click(map.Taps[tapped].At);
        }
    }

    bool HasOpened(DateTimeOffset launch) =>
        backend.Accepted.Any(request => request.Endpoint == "open" && request.At > launch);

    void TurnBackend(bool isDown)
    {
        backend.IsDown = isDown;
        done.Add($"backend {(isDown ? "down" : "up")}");
    }
}
