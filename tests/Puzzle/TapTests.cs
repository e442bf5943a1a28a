/*
 * Plays tiny levels in a headless game to pin down when a press and a release count as a tap on a
 * card or a locked base. Each test builds its own game, drives it with raw presses or whole taps,
 * and then reads cards, bases or money. Disposing the game closes its run and fails the test if
 * errors were logged.
 */
using OM.Tevra.Economy;
using Playtest.Headless;
using Quenfold.Puzzle.Hud;
using Quenfold.Tests.Puzzle.Support;

namespace Quenfold.Tests.Puzzle;

public sealed class TapTests
{
    [Fact]
    public void A_tap_is_a_press_on_a_card_and_a_release_anywhere()
    {
        using var game = TestGame.InLevel("oooo", "RG BY");

        game.Run.Press(Player.PointOf(game.Cards[0]));
        Assert.False(game.Cards[0].IsPlaced);
        game.Run.Release(Player.PointOf(game.Cards[1]));

        Assert.Equal([true, false], game.Cards.Select(card => card.IsPlaced));
    }

    [Fact]
    public void A_press_is_forgotten_when_the_focus_is_lost()
    {
        using var game = TestGame.InLevel("oooo", "RG BY");
        game.Run.Press(Player.PointOf(game.Cards[0]));

        game.Run.App.SetFocus(false);
        game.Run.App.SetFocus(true);
        // Stands for later input that would finish the press if it were still remembered.
        game.Click("Settings");

        Assert.False(game.Cards[0].IsPlaced);
    }

    [Fact]
    public void A_press_on_an_open_panel_does_not_reach_the_board()
    {
        using var game = TestGame.InLevel("oooo", "RG BY GR YB PO");
        game.Click("Settings");
        // Play answers with a letter for each card, "r" for refused and "a" for accepted.
        Assert.Equal("rr", game.Play(0, 4));

        game.Click("Close");
        Assert.Equal("a", game.Play(0));
    }

    [Theory]
    [InlineData(TestLevels.Price, true)]
    [InlineData(TestLevels.Price - 1, false)]
    public void A_locked_slot_opens_only_when_it_is_paid_in_full(int money, bool opens)
    {
        using var game = TestGame.InLevel("oox", "RG GB BR", money);
        game.Play(0);

        // With 100 the first tap leaves 0 and the second must change nothing; with 99 neither may
        // take anything.
        game.Run.Tap(game.LockedBase);
        game.Run.Tap(game.LockedBase);

        Assert.Equal(opens ? 0 : money, GameEconomy.PlayerMoney);
        Assert.Equal(opens ? "a" : "r", game.Play(1));
    }

    [Fact]
    public void No_money_is_taken_for_a_slot_once_the_level_has_ended()
    {
        using var game = TestGame.InLevel("oox", "RG BY", money: TestLevels.Price);
        game.Run.Press(HeadlessRun.ScreenPointOf(game.LockedBase));

        UIManager.Instance!.FailGame();
        game.Run.Release(Vector2.Zero);

        Assert.Equal(TestLevels.Price, GameEconomy.PlayerMoney);
        Assert.False(game.LockedBase.isActive);
    }
}
