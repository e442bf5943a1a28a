/*
 * Plays small levels to their end and checks what a win, a loss or an early exit does to the
 * outcome, the stored level, the money and the panels. TestGame sets up a board from a row of
 * places and a list of cards, taps cards, and advances simulated time through its Run. Most
 * expectations rest on the delays of an ending: a win raises the level at once, shows its panel
 * about 1.5 seconds later and pays 1.5 seconds after that, while a loss waits about 1.5 seconds on
 * a board at rest. Several tests step into these gaps, where an ending is decided but not yet
 * finished.
 */
using OM.Tevra.Economy;
using OM.Tevra.Storage;
using Playtest.Headless;
using Quenfold.Puzzle.Flow;
using Quenfold.Puzzle.Hud;
using Quenfold.Puzzle.Injection;
using Quenfold.Puzzle.Pools;
using Quenfold.Tests.Puzzle.Support;

namespace Quenfold.Tests.Puzzle.Flow;

public sealed class LevelEndTests : IDisposable
{
    /// <summary>
    /// Lets a second game read what the first one stored. A game has to be disposed before the next
    /// one is launched on the same folder.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("RG GR")]
    [InlineData("RG BY")] // the last tiles complete no zone
    public void An_empty_board_is_won_once(string cards)
    {
        using var game = TestGame.InLevel("oooo", cards);

        game.Play(0, 1);
        game.Run.RunUntil(() => game.Outcome == Outcome.Won, limit: 2);
        // The level number goes from 3 to 4 with the win itself, before the panel and the money,
        // so leaving early can't lose the progress.
        Assert.Equal(4, PlayerPrefKeys.CurrentLevel);
        Assert.Equal(1.5f, game.Run.RunUntil(() => game.Hud.successPanel.IsActive), 0.15f);
        Assert.Equal(1.5f, game.Run.RunUntil(() => GameEconomy.PlayerMoney > 0), 0.02f);

        // Five more seconds would bring out a second win, which would raise the level, pay or
        // sound again.
        game.Run.Run(5);
        Assert.Equal((4, TestLevels.Reward), (PlayerPrefKeys.CurrentLevel, GameEconomy.PlayerMoney));
        Assert.Single(game.Run.Sound.Heard, "Success");
    }

    [Fact]
    public void A_stuck_board_is_lost_a_second_and_a_half_after_it_rests_even_with_money_for_a_slot()
    {
        // The player holds the price of a slot, yet the loss doesn't wait for a purchase.
        using var game = TestGame.InLevel("oox", "RG BY", money: TestLevels.Price);

        game.Play(0);

        Assert.Equal(1.6f, game.Run.RunUntil(() => game.Outcome == Outcome.Lost), 0.05f);
        Assert.Equal(3, PlayerPrefKeys.CurrentLevel);
        Assert.Contains("Fail", game.Run.Sound.Heard);
    }

    [Fact]
    public void Zones_that_a_pool_too_small_cannot_replace_leave_their_bases_empty_and_the_level_can_still_be_lost()
    {
        using var game = TestGame.InLevel("oo", "RG GR BY");
        game.Play(0);
        var zones = Stage.Find<InjectionController>()!.objectPool;
        // Drains the pool until a spawn returns null, so that the zones completed by the next card
        // find no replacement.
        while (zones.Spawn(ObjeType.Zone, Vector3.Zero) is not null) { }

        game.Play(1);
        game.Run.RunUntil(() => game.Outcome == Outcome.Lost, limit: 3);

        Assert.All(game.Bases, each => Assert.Null(each.zone));
        // An entry left in the updating list would mean that a zone change is still awaited. The
        // text is the bare separator between two empty bases, where a fresh pair reads "-- --".
        Assert.Equal((0, " "), (game.Level.zoneUpdatingList.Count, game.Zones));
        Assert.Contains("No object available in pool Zone", game.Run.Warnings);
    }

    [Fact]
    public void A_loss_is_declared_however_quickly_the_last_tap_follows_the_one_before()
    {
        // The fixed seed makes a failure repeatable, while sharing one generator across the rounds
        // gives them different frame lengths.
        var random = new Random(1);
        // Moves the second tap one frame later per round, to cover many overlaps of the two
        // flights.
        for (var frames = 0; frames < 60; frames++)
        {
            using var game = TestGame.InLevel("ooo", "RG BR YP");
            game.Tap(0);
            game.Run.Run(frames * HeadlessRun.FrameSeconds);
            Assert.True(game.Tap(1));

            // With uneven frames, the last landing can come after the last loss test that a landing has set off.
            for (var end = Clock.Time + 4; Clock.Time < end;)
                game.Run.Step(0.06f * random.NextSingle());
            Assert.Equal(Outcome.Lost, game.Outcome);
        }
    }

    [Fact]
    public void No_loss_is_declared_while_a_booked_tile_has_not_landed()
    {
        using var game = TestGame.InLevel("oo", "RG GR BY");
        game.Play(0);
        game.Tap(1);

        // Under an ad the tiles hang in the air while delayed calls go on.
        Clock.TimeScale = 0;
        game.Run.Run(0.3f);
        // Asks for the loss test by hand, since tiles that hang in the air can't land and set it
        // off.
        GameControlEvents.TriggerOnFailControlEvent();
        // Twice the usual wait of 1.5 seconds, so a wrongly accepted loss would have been declared
        // by now.
        game.Run.Run(3);

        Assert.Equal(Outcome.Playing, game.Outcome);
    }

    [Fact]
    public void A_level_that_ends_during_its_intro_stays_ended()
    {
        using var game = TestGame.InLevel("oo", "RG GR");
        game.Click("Restart");

        // The key must be down during a step to be seen, and is released after one frame so that
        // it ends the level once.
        Keyboard.Report('f', isDown: true);
        game.Run.Step();
        Keyboard.Report('f', isDown: false);
        game.Run.Run(3);

        Assert.Equal(Outcome.Lost, game.Outcome);
    }

    /// <summary>
    /// Counted from the win, 0.1 seconds falls before the panel, 2 between panel and payment, and 4
    /// after the payment. A null button stands for closing the game without pressing anything.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "Restart")]
    [InlineData(0.1f, null)]
    [InlineData(2f, "Continue")]
    [InlineData(2f, null)]
    [InlineData(4f, "Continue")]
    [InlineData(4f, null)]
    public void A_win_is_paid_exactly_once_however_the_level_is_left(float secondsAfterWin, string? button)
    {
        using (var game = TestGame.InLevel(TestLevels.Of("oo", "RG GR"), dataFolder: folder.Path))
        {
            game.Play(0, 1);
            game.Run.Run(secondsAfterWin);
            if (button is not null)
            {
                game.Leave(button);
                game.Run.Run(4);
                // The reward is there whether the pending payment was brought forward by the
                // button or had already been made.
                Assert.Equal(TestLevels.Reward, GameEconomy.PlayerMoney);
                Assert.False(game.Hud.successPanel.IsActive);
            }
        }

        // Launched only after the block above has disposed the first game, so level and money come
        // from the stored data.
        using var next = TestGame.Launched(folder.Path);
        Assert.Equal((4, TestLevels.Reward), (PlayerPrefKeys.CurrentLevel, GameEconomy.PlayerMoney));
        Assert.Equal($"{TestLevels.Reward}", UIManager.Instance!.CurrencyUI.moneyText.Text);

        // Leaving the following level must not pay the earlier win a second time.
        next.Leave("Restart");
        Assert.Equal(TestLevels.Reward, GameEconomy.PlayerMoney);
    }

    [Fact]
    public void A_restart_around_the_moment_of_the_win_gives_either_this_level_again_or_the_next_one_and_the_money()
    {
        var ends = new HashSet<(string Label, bool IsSameBoard, float Money)>();
        // These frames have to reach from before the win to after it. If the win moves out of the
        // range, one of the two expected ends is missing and the test fails.
        for (var frames = 38; frames < 54; frames++)
        {
            using var game = TestGame.InLevel("oo", "RG GR");
            game.Play(0);
            game.Tap(1);
            game.Run.Run(frames * HeadlessRun.FrameSeconds);

            game.Leave("Restart");

            ends.Add((game.Hud.levelText.Text, game.Cards.Count == 2, GameEconomy.PlayerMoney));
            Assert.DoesNotContain("Success", game.Run.Sound.Heard);
        }
        // The set merges equal results, so any mixture, such as level 4 without the money, would
        // show up as a third entry.
        Assert.Equal([("LEVEL 3", true, 0), ("LEVEL 4", false, TestLevels.Reward)], ends);
    }

    [Fact]
    public void A_restart_inherits_no_pending_loss()
    {
        using var game = TestGame.InLevel("oo", "RG BY");
        game.Play(0);
        // Shorter than the 1.5 seconds of a loss, which is therefore still pending at the restart.
        game.Run.Run(1);

        game.Leave("Restart");
        game.Run.Run(3);

        Assert.Equal((Outcome.Playing, "-- --"), (game.Outcome, game.Zones));
    }

    [Fact]
    public void The_developer_keys_add_money_each_frame_and_the_first_ending_counts()
    {
        using var game = TestGame.InLevel("oo", "RG GR");
        void Hold(char key, int frames)
        {
            Keyboard.Report(key, isDown: true);
            game.Run.Run(frames * HeadlessRun.FrameSeconds);
            Keyboard.Report(key, isDown: false);
        }

        Hold('m', 3);
        // Three frames at 1000 each make 3000, shown as "3K".
        Assert.Equal("3K", UIManager.Instance!.CurrencyUI.moneyText.Text);

        // The win comes first, so the later loss key opens no second panel.
        Hold('s', 2);
        Hold('f', 2);
        Assert.Equal((true, false), (game.Hud.successPanel.IsActive, game.Hud.failPanel.IsActive));
        Assert.Equal(3, PlayerPrefKeys.CurrentLevel);
    }
}
