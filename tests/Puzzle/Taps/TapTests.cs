/*
 * Checks how pointer input turns into moves, purchases, sounds and haptics in a headless game.
 * Each test opens a level in shorthand, sends presses, releases or taps through the run, and lets
 * game time pass where a result needs it. Several tests split a tap into its press and release, so
 * that a lost focus, a prompt or the end of the level can come between them. The purchase tests
 * compare the player's money with the state of the locked base, since both must change together or
 * not at all.
 */
using OM.Tevra.Economy;
using OM.Tevra.Haptic;
using Playtest.Headless;
using Quenfold.Puzzle.Board;
using Quenfold.Puzzle.Hud;
using Quenfold.Puzzle.Injection;
using Quenfold.Puzzle.Pools;
using Quenfold.Puzzle.Taps;
using Quenfold.Tests.Puzzle.Support;

namespace Quenfold.Tests.Puzzle.Taps;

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
        // Raises the release event directly, so only a press that is still remembered could place
        // the card.
        InputEvents.TriggerOnUpEvent();

        Assert.False(game.Cards[0].IsPlaced);
    }

    [Fact]
    public void A_press_whose_release_went_to_a_prompt_is_not_finished_by_a_click_on_a_button()
    {
        using var game = TestGame.InLevel("oooo", "RG BY");
        game.Run.Press(Player.PointOf(game.Cards[0]));
        var prompt = Canvas.Create("Prompt");
        // The prompt receives the release in place of the board, which is left with a press that
        // has no end. Once the prompt is hidden, the click below must not supply that end.
        prompt.TakesAllInput = true;
        game.Run.Release(Vector2.Zero);
        prompt.SetActive(false);

        game.Click("Settings");

        Assert.False(game.Cards[0].IsPlaced);
    }

    [Fact]
    public void A_swept_sphere_finds_a_card_that_the_ray_passes_by()
    {
        using var game = TestGame.InLevel("oo", "RG");
        var (card, mask) = (game.Cards[0], game.Level.input.layerMaskBlock);

        // Aims 1.3 units beside the card's centre: the thin ray misses the card there, but a
        // sphere of radius 0.5 still touches it.
        game.Run.Move(Camera.Main!.WorldToScreen(card.Transform.Position + Vector3.UnitX * 1.3f).AsVector2());

        Assert.Null(RayCasting.ReturnRayObject<Cell>(mask, InputController.RayLength));
        Assert.Same(card, SphereCasting.ReturnSphereCastObject<Cell>(mask, radius: 0.5f, InputController.RayLength));
        // The same sphere finds nothing when its sweep stops after 5 units, short of the card.
        Assert.Null(SphereCasting.ReturnSphereCastObject<Cell>(mask, radius: 0.5f, distanceMax: 5));
    }

    [Fact]
    public void Taps_landings_refused_sales_and_purchases_are_felt()
    {
        using var game = TestGame.InLevel("oox", "RG GR");
        // Empties the record first and runs for a second after the tap, so that the haptics of
        // landings are included. Compare each result before the next call, which clears the record
        // again.
        List<HapticType> FeltAfterTapOn(ISceneMember target)
        {
            game.Run.Haptics.Felt.Clear();
            game.Run.Tap(target);
            game.Run.Run(1);
            return game.Run.Haptics.Felt;
        }
        var threeLight = Enumerable.Repeat(HapticType.LightImpact, 3);

        Assert.Equal(threeLight, FeltAfterTapOn(game.Cards[0]));
        Assert.Equal(threeLight, FeltAfterTapOn(game.LockedBase));
        // The money comes only now, so the same base first refuses the sale and then accepts it.
        GameEconomy.AdjustPlayerMoney(TestLevels.Price);
        Assert.Equal([HapticType.MediumImpact], FeltAfterTapOn(game.LockedBase));
    }

    [Fact]
    public void A_press_on_an_open_panel_does_not_reach_the_board()
    {
        using var game = TestGame.InLevel("oooo", "RG BY GR YB PO");
        game.Click("Settings");
        Assert.Equal("rr", game.Play(0, 4));
        // The button alone was heard: the two refused taps on cards made no sound.
        Assert.Equal(["Button"], game.Run.Sound.Heard);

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

        // LockedBase goes by price and not by whether the base is open, so the second tap meets
        // the base just bought. It must not be charged again.
        game.Run.Tap(game.LockedBase);
        game.Run.Tap(game.LockedBase);

        Assert.Equal(opens ? 0 : money, GameEconomy.PlayerMoney);
        Assert.Equal(opens ? "a" : "r", game.Play(1));
    }

    [Fact]
    public void A_slot_bought_just_before_the_loss_saves_the_level()
    {
        using var game = TestGame.InLevel("oox", "RG GB", money: TestLevels.Price);
        game.Play(0);
        // After RG the green half of GB fits but the blue one has no empty zone, so no move is
        // left and a loss is due. The purchase comes 1.5 seconds into that wait, and the 3 seconds
        // after it show that the loss no longer happens.
        game.Run.Run(1.5f);

        game.Run.Tap(game.LockedBase);
        game.Run.Run(3);

        Assert.False(game.Cards[1].cantMove.IsActive);
        Assert.Equal("a", game.Play(1));
    }

    [Fact]
    public void A_locked_base_that_the_pool_left_without_a_zone_is_not_sold()
    {
        using var game = TestGame.InLevel("oox", "RG GB BR", money: TestLevels.Price);
        var zones = Stage.Find<InjectionController>()!.objectPool;
        // Spawn answers null once the pool is used up, so CreateZone below can get no zone from
        // it. The player has the full price, which leaves the missing zone as the reason for no
        // sale.
        while (zones.Spawn(ObjeType.Zone, Vector3.Zero) is not null) { }
        game.LockedBase.CreateZone(Vector3.One);

        game.Run.Tap(game.LockedBase);
        game.Run.Run(1);

        Assert.Equal(TestLevels.Price, GameEconomy.PlayerMoney);
        Assert.False(game.LockedBase.isActive);
    }

    [Fact]
    public void No_money_is_taken_for_a_slot_once_the_level_has_ended()
    {
        using var game = TestGame.InLevel("oox", "RG BY", money: TestLevels.Price);
        game.Run.Press(HeadlessRun.ScreenPointOf(game.LockedBase));

        // The level ends between press and release, so a sale decided at the press alone would go
        // unnoticed until here.
        UIManager.Instance!.FailGame();
        game.Run.Release(Vector2.Zero);

        Assert.Equal(TestLevels.Price, GameEconomy.PlayerMoney);
        Assert.False(game.LockedBase.isActive);
    }
}
