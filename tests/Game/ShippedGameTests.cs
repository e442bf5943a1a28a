/*
 * Plays the shipped levels through the whole game, from launch to the win or lose panel, and runs
 * the replay command on a small level. Launched starts a game on a folder, and a second launch on
 * the same folder must find the progress of the first. InLevel goes straight to one level when
 * progress does not matter. Win and LosingOrder supply the games, worked out beforehand by the
 * solver or on a BoardModel.
 */
using OM.Tevra.Economy;
using OM.Tevra.Storage;
using Playtest.Levels;
using Playtest.Replay;
using Quenfold.Puzzle.Settings;
using Quenfold.Scenes.Hud;
using Quenfold.Tests.Puzzle.Support;

namespace Quenfold.Tests.Game;

public sealed class ShippedGameTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees progress saved by another.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_level_is_won_with_the_pointer_one_after_the_other()
    {
        using var game = TestGame.Launched(folder.Path);
        foreach (var number in ShippedLevels.Numbers)
        {
            Win(game, number);
            // Trimming the marks of empty places must leave nothing, so no half is still waiting
            // after a win.
            Assert.Equal("", game.Zones.Trim('-', ' '));
            game.Leave("Continue");
        }

        var rewards = ShippedLevels.Numbers.Sum(number => ShippedLevels.Read(number).LevelEndMoney);
        // The number goes on counting past the 32 levels. The money equals the bare sum of the
        // rewards, so a new folder must start at 0.
        Assert.Equal(("LEVEL 33", rewards), (game.Hud.levelText.Text, GameEconomy.PlayerMoney));
    }

    [Fact]
    public void A_player_wins_loses_retries_buys_a_slot_mutes_quits_and_finds_everything_as_it_was_left()
    {
        // Level 7 has locked bases, which start at level 3, and the six wins before it must earn
        // the price of one.
        const int Reached = 7;
        float money;
        using (var game = TestGame.Launched(folder.Path))
        {
            for (var number = 1; number < Reached; number++)
            {
                Win(game, number);
                game.Leave("Continue");
            }

            game.Play(LosingOrder(Reached));
            game.Run.Run(3);
            game.Leave("Try again");

            // Worked out before the tap spends it. Restart closes the base again but gives no
            // money back, which the next launch confirms.
            money = GameEconomy.PlayerMoney - game.LockedBase.price;
            game.Run.Tap(game.LockedBase);
            Assert.True(game.LockedBase.isActive);
            game.Leave("Restart");
            Assert.False(game.LockedBase.isActive);

            game.Click("Settings");
            game.Run.Run(0.5f);
            game.Run.Tap(Stage.Find<SettingsUI>()!.soundSwitch);
        }

        // The first game is disposed by now, so level, money and sound setting can only come from
        // the folder.
        using var next = TestGame.Launched(folder.Path);
        Assert.Equal((Reached, money), (PlayerPrefKeys.CurrentLevel, GameEconomy.PlayerMoney));
        Win(next, Reached);
        Assert.Empty(next.Run.Sound.Heard);
    }

    [Theory]
    [InlineData(540, 960, 0)]
    [InlineData(300, 1000, 0)]
    [InlineData(1920, 1080, 60)]
    public void The_table_fits_between_the_bar_and_the_banner_at_any_window_shape(int width, int height, float banner)
    {
        foreach (var number in new[] { 1, 9, 20, 32 })
        {
            using var game = TestGame.InLevel(ShippedLevels.Read(number), number);
            (Display.Size, Display.ReservedBottom) = (new Vector2(width, height), banner);

            // The banner and bar heights are multiplied by the scale to get pixels. Screen Y grows
            // upwards, so the banner sets the lower edge.
            var (bottom, top) = (banner * Display.Scale, height - LevelHud.BarHeight * Display.Scale);
            var free = new Rect(new Vector2(0, bottom), new Vector2(width, top));
            var corners =
                from piece in game.Cards.Concat<Component>(game.Bases)
                from x in new[] { -1, 1 }
                from z in new[] { -1, 1 }
                select Camera.Main!.WorldToScreen(piece.Transform.PointToWorld(new Vector3(x, 0, z))).AsVector2();
            Assert.All(corners, corner => Assert.True(free.Contains(corner), $"{corner} on level {number}"));
        }
    }

    [Theory]
    [InlineData(2400, 400)]
    [InlineData(1600, 600)]
    public void Trays_that_left_the_screen_at_a_win_stay_out_of_it_when_the_window_widens(int width, int height)
    {
        using var game = TestGame.InLevel(ShippedLevels.Read(9), 9);
        Win(game, 9);

        Display.Size = new Vector2(width, height);
        game.Run.Run(0.5f);

        // The trays leave to the right. Both ends of each are measured, and the one farthest left
        // must still be beyond the new width.
        var nearest = game.Bases.Min(tray => new[] { -1, 1 }.Min(x =>
            Camera.Main!.WorldToScreen(tray.Transform.PointToWorld(new Vector3(x, 0, 0))).X));
        Assert.True(nearest > width, $"A tray reaches {nearest} on a screen {width} wide.");
    }

    [Fact]
    public void Replay_prints_a_line_for_each_game_and_stops_at_a_word_that_is_no_card()
    {
        var file = Path.Combine(folder.Path, "level.json");
        File.WriteAllText(file, """
            { "bases": [{}, {}], "layers": [
              [{ "x": 0, "z": 0, "left": "Red 2", "right": "Green 1" },
               { "x": 4, "z": 0, "left": "Blue 1", "right": "Pink 1" }],
              [{ "x": 0, "z": 0, "left": "Green 1", "right": "Red 2" }]
            ] }
            """);
        var (output, errors) = (new StringWriter { NewLine = "|" }, new StringWriter());

        // In the first game card 0 is refused under card 2, card 2 is placed, its repeat is
        // refused, and card 1 finds both bases taken. Card 0 then clears them and card 1 wins:
        // rarraa. The second fills both bases with card 1 and is lost. The empty line is a game
        // without taps, and "3" ends the run without a line of its own.
        var exitCode = ReplayCommand.Run(file, new StringReader("0 2 2 1 0 1\n1 2\n2\n\n3\n"), output, errors);

        Assert.Equal("rarraa won|ar lost|a playing| playing|", output.ToString());
        Assert.Equal((1, "\"3\" is not a card number from 0 to 2."), (exitCode, errors.ToString().Trim()));
    }

    /// <summary>
    /// Expects the level to be open and leaves the success panel showing, so the caller decides how
    /// to go on.
    /// </summary>
    static void Win(TestGame game, int number)
    {
        Assert.Equal($"LEVEL {number}", game.Hud.levelText.Text);
        Assert.DoesNotContain('r', game.Play(Solver.WinningOrder(ShippedLevels.Read(number))!));
        game.Run.RunUntil(() => game.Hud.successPanel.IsActive);
        game.Run.Run(0.5f);
    }

    /// <summary>
    /// Finds a losing game by playing random cards that fit until none is left. It would not return
    /// for a level that cannot be lost.
    /// </summary>
    static List<int> LosingOrder(int number)
    {
        // The fixed seed gives the same game in every run. The generator outlives each attempt,
        // because a new one per attempt would repeat a won game for ever.
        for (var random = new Random(1); ;)
        {
            var (model, order) = (new BoardModel(ShippedLevels.Read(number)), new List<int>());
            while (model.FittingCards() is [_, ..] fitting)
            {
                order.Add(fitting[random.Next(fitting.Count)]);
                model.Tap(order[^1]);
            }
            if (model.IsLost)
                return order;
        }
    }
}
