/*
 * Drives one headless game from a single random source: the constructor picks the start and the
 * weighted moves, Launch starts the game on a temporary folder, and a fixed number of moves
 * follows. Frames run through Step, which checks the log and hands the frame to the referee once a
 * level is open. The run and the player are replaced at each launch, while the folder and the
 * referee live on, so progress saved before an exit is held against the same books after it. The
 * order of random draws is part of a seed's game: an added draw changes all that follow.
 */
using OM.Tevra.Ads;
using OM.Tevra.Configuration;
using OM.Tevra.Economy;
using OM.Tevra.Storage;
using Playtest.Headless;
using Playtest.Levels;
using Quenfold.Puzzle.Board;

namespace Playtest.Monkey;

/// <summary>One impatient player with a saved game, through any number of launches. A seed replays it.</summary>
sealed class MonkeyGame : IDisposable
{
    const int Moves = 90;

    /// <summary>Longer than the window lets a frame be, so that several deadlines fall into one.</summary>
    const float LongFrame = 0.35f;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quenfold-monkey-");
    readonly Random random;
    readonly Referee referee;
    readonly bool hasAds;
    readonly (int Weight, Action Make)[] moves;
    GameRun run = null!;
    Player player = null!;

    MonkeyGame(int seed)
    {
        random = new Random(seed);
        hasAds = OneIn(3);
        // One game in four starts on level 1, 2 or 3. The others start anywhere up to two past the
        // last shipped level, as the upper bound of Next is exclusive.
        var level = OneIn(4) ? random.Next(1, 4) : random.Next(1, ShippedLevels.Numbers.Count() + 3);
        referee = new Referee(level, money: random.Next(0, 8) * 100);
        moves =
        [
            (90, TapFittingCards),
            (12, () => Tap(Player.PointOf(AnyOf(player.Cards)))),
            (8, () => Tap(AnyPoint())),
            (4, () => Tap(HeadlessRun.ScreenPointOf(AnyOf(player.Bases)))),
            (6, Drag),
            (16, () => Pass(random.NextSingle() * 2)),
            (6, ComeToRest),
            (2, ClickAnyButton),
            (3, LookAway),
            (2, () => Display.Size = new Vector2(random.Next(300, 2000), random.Next(400, 1200))),
            (3, ShowAd),
            (1, Relaunch),
        ];
    }

    /// <exception cref="GameFault">The game did something that it must not.</exception>
    public static Tally Play(int seed)
    {
        using var game = new MonkeyGame(seed);
        game.Launch();
        for (var move = 0; move < Moves; move++)
            game.Move();

        // Whatever is owed by now must survive one more exit.
        game.Relaunch();
        game.ComeToRest();
        return game.referee.Tally;
    }

    public void Dispose()
    {
        run.Dispose();
        folder.Delete(recursive: true);
    }

    void Launch()
    {
        // The game's own seed is drawn from the same source, so replaying a monkey seed repeats it
        // as well.
        run = new GameRun(new GameOptions { DataFolder = folder.FullName, Seed = random.Next() });
        player = new Player(run);
        GameConfigsSO.GetGameConfigsSO()!.IsAdEnabled = hasAds;
        // Only the first launch writes the starting level and money. Later ones must find what the
        // game itself saved, or a lost save would be covered up.
        if (referee.Tally.Launches++ == 0)
        {
            PlayerPrefKeys.CurrentLevel = referee.Level;
            GameEconomy.AdjustPlayerMoney(referee.Money);
        }

        run.Launch();
        for (var frames = 0; !Referee.IsLevelOpen; frames++)
        {
            // The cap turns a game that hangs while loading into a fault with a seed.
            GameFault.Unless(frames < 1000, "The game does not reach a level.");
            Step(OneIn(2) ? LongFrame : 0.05f);
        }
    }

    void Relaunch()
    {
        // The log is read after Dispose so that errors logged during the exit count too.
        run.Dispose();
        Referee.CheckLog(run);
        Launch();
    }

    void Move()
    {
        // Stopped time or more than two shown buttons is taken as an ad or a panel in the way.
        // Half of the moves then try to close it; the rest go ahead regardless.
        var isBlocked = Clock.TimeScale == 0 || player.ShownButtons.Count > 2;
        if (isBlocked && OneIn(2))
        {
            Dismiss();
        }
        else
        {
            var draw = random.Next(moves.Sum(move => move.Weight));
            // Each weight is subtracted until the draw falls below zero. A draw of 95 goes to 5
            // after the first weight of 90, then to -7 after 12, so the second move is made.
            moves.First(move => (draw -= move.Weight) < 0).Make();
        }

        Pass(OneIn(3) ? 0 : random.NextSingle() * 0.4f);
    }

    void TapFittingCards()
    {
        // The fitting cards are looked up again for each tap, since the tap before may have
        // changed them; the loop ends early when none is left.
        for (var taps = random.Next(1, 4); taps > 0 && Referee.FittingCards(player) is [_, ..] fitting; taps--)
            Tap(Player.PointOf(fitting.MaxBy(card => Matches(card) + random.NextSingle() * 1.5f)!));

        // Counts zones that share a colour with either half. The random extra of up to 1.5 lets a
        // card with no match beat one with a single match, but not one with two.
        int Matches(Cell card) => player.Level.zoneController.zoneList
            .Count(zone => zone.colorType == card.left.colorType || zone.colorType == card.right.colorType);
    }

    /// <summary>Closes an ad, or presses a button of the panel on top.</summary>
    void Dismiss()
    {
        var adCloser = Display.Size - new Vector2(52) * Display.Scale;
        // With time running, a blocked game has at least three buttons, so an index of one to
        // three from the end is in range.
        Tap(Clock.TimeScale == 0 ? adCloser : HeadlessRun.ScreenPointOf(player.ShownButtons[^random.Next(1, 4)]));
    }

    void ClickAnyButton() => Tap(HeadlessRun.ScreenPointOf(AnyOf(player.ShownButtons)));

    void Drag()
    {
        Pointer.Report(PointerAction.Press, OneIn(2) ? Player.PointOf(AnyOf(player.Cards)) : AnyPoint());
        Pass(random.NextSingle() * 2);
        // Focus is sometimes lost while the pointer is still down, so the release comes only after
        // the return.
        if (OneIn(3))
            LookAway();
        Pointer.Report(PointerAction.Release, AnyPoint());
    }

    void LookAway()
    {
        run.App.SetFocus(false);
        // One step of up to ten minutes, made on the run directly: the log and the books are
        // checked at the next ordinary step.
        run.Step(random.NextSingle() * 600);
        run.App.SetFocus(true);
    }

    void ShowAd()
    {
        if (!hasAds)
            return;

        if (OneIn(2))
            AdManager.Instance!.InterHandler.ShowInterstitial();
        else
            AdManager.Instance!.RewardedVideoHandler.ShowRewarded("monkey");
    }

    void ComeToRest()
    {
        // One stretch in which nothing paused the game or changed the scene, and no queued press was still to come.
        Pass(0.5f);
        // Game time and real time keep the same gap while the game runs at normal speed. A pause
        // of one second shifts the gap by one, and the check at rest is then skipped.
        var (level, time) = (player.Level, Clock.Time - Clock.RealTime);
        Pass(Referee.SecondsToRest);
        if (level == player.Level && Math.Abs(Clock.Time - Clock.RealTime - time) < 0.001)
            referee.CheckAtRest(player);
    }

    void Tap(Vector2 point)
    {
        // Press and release are reported with no frame between them, so both are waiting when the
        // next frame runs.
        Pointer.Report(PointerAction.Press, point);
        Pointer.Report(PointerAction.Release, point);
        Pass(OneIn(2) ? 0 : random.NextSingle() * 0.3f);
    }

    /// <summary>Runs at least one frame, and on until a level stands ready.</summary>
    void Pass(float seconds)
    {
        do
        {
            var frame = OneIn(40) ? LongFrame : float.Lerp(0.004f, 0.06f, random.NextSingle());
            Step(frame);
            seconds -= frame;
        }
        while (seconds > 0 || !Referee.IsLevelOpen);
    }

    void Step(float seconds)
    {
        run.Step(seconds);
        Referee.CheckLog(run);
        if (Referee.IsLevelOpen)
            referee.CheckFrame(player);
    }

    bool OneIn(int cases) => random.Next(cases) == 0;
    T AnyOf<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
    Vector2 AnyPoint() => new Vector2(random.NextSingle(), random.NextSingle()) * Display.Size;
}
