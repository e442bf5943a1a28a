/*
 * Checks the upgrade data, the three kinds of upgrade card and the manager that looks them up by
 * type. The tests share one IncrementalData for the Income type, which keeps its level in the
 * preferences. A test sets money and level first, then shows a card, taps it and reads back the
 * level, the labels, the haptics and the covers. The helpers at the end build cards with just the
 * parts they need.
 */
using OM.Tevra.Economy;
using OM.Tevra.Haptic;
using OM.Tevra.UI.Upgrades;

namespace Quenfold.Tests.Tevra.UI;

public sealed class UpgradeTests : WidgetTest
{
    readonly IncrementalData data =
        new() { upgradeType = UpgradeType.Income, priceIncreaseValue = 5, valueMultiplier = 2 };

    /// <summary>
    /// A negative level counts as 0. Past level 5 the value grows by valueMultiplier: 5 + 2 = 7,
    /// then 9. The price step grows by priceIncreaseValue each level: 30 + 10 = 40, then 40 + 15 =
    /// 55.
    /// </summary>
    [Theory]
    [InlineData(-3, 1, 10)]
    [InlineData(0, 1, 10)]
    [InlineData(4, 4.5f, 25)]
    [InlineData(5, 5, 30)]
    [InlineData(6, 7, 40)]
    [InlineData(7, 9, 55)]
    public void Value_and_price_come_from_the_tables_and_go_on_by_formula(int level, float value, int price)
    {
        // Written straight to the preferences, under the key from which data reads its level.
        Preferences.SetInt("UpgradeIndex_Income", level);

        Assert.Equal((value, price), (data.CurrentValue, data.CurrentPrice));
    }

    [Fact]
    public void A_tap_buys_a_level_bounces_the_card_and_leaves_the_money_to_the_owner()
    {
        // 5 is less than the first price of 10, yet the plain card sells: it neither checks nor
        // takes the money, which is still 5 at the end.
        GameEconomy.AdjustPlayerMoney(5);
        var card = Show(canvas => AddPlainCard(canvas, data));
        var told = new List<string>();
        card.OnCurrencyPurchase += () => told.Add("replaced");
        // OnCurrency replaces the handler added above. The labels are read inside the callback, so
        // they must be up to date before it is called; after the first purchase that is level
        // index 1, shown as Lv.2.
        card.OnCurrency(() => told.Add($"{card.levelTMP!.Text} {card.priceTMP.Text}"));

        Run.Tap(card);
        Run.Run(0.2f);
        Assert.Equal(0.8f, card.Transform.LocalScale.X, 0.01f);
        // The second tap comes in the middle of the first bounce. If the new bounce took the
        // shrunken scale as its rest, the card would not end at one.
        Run.Tap(card);
        Run.Run(0.5f);

        Assert.Equal(["Lv.2 $12 ", "Lv.3 $15 "], told);
        Assert.Equal((5, Vector3.One), (GameEconomy.PlayerMoney, card.Transform.LocalScale));
        // A quaternion and its negative are the same rotation, so the sign of W does not matter.
        Assert.Equal(1, Math.Abs(card.Transform.LocalRotation.W), 0.00001f);
        Assert.Equal([HapticType.MediumImpact, HapticType.MediumImpact], Run.Haptics.Felt);
    }

    /// <summary>
    /// Exactly the price is enough, and one less is not. The purchase at level 5 reaches the
    /// maximum of 6, where even 999 buys nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 0, true, false)]
    [InlineData(9, 0, false, false)]
    [InlineData(999, 5, true, true)]
    [InlineData(999, 6, false, true)]
    public void A_finite_card_needs_the_money_and_stops_at_its_maximum(int money, int level, bool sells, bool maxed)
    {
        GameEconomy.AdjustPlayerMoney(money);
        data.CurrentIndex = level;
        var card = ShowFiniteCard();

        Run.Tap(card);

        Assert.Equal(sells ? level + 1 : level, data.CurrentIndex);
        Assert.Equal([sells ? HapticType.MediumImpact : HapticType.HeavyImpact], Run.Haptics.Felt);
        Assert.Equal((maxed, !maxed), (card.maxText.IsActive, card.closeOnMax[0].IsActive));
    }

    [Fact]
    public void A_cover_learns_of_new_money_when_its_card_is_shown_again()
    {
        var card = ShowFiniteCard();
        GameEconomy.AdjustPlayerMoney(10);
        Run.Step();
        // The money has changed but the cover has not: the card does not follow the balance while
        // it stays visible.
        Assert.True(card.disabledCard.IsActive);

        card.SetActive(false);
        card.SetActive(true);
        Assert.False(card.disabledCard.IsActive);
    }

    /// <summary>
    /// Of six bars, five lit already count as the maximum, so the last bar stays dark.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_bar_card_lights_a_bar_a_level_and_is_full_with_one_still_dark(int level, bool maxed)
    {
        // Set before the card is built, so the first display has to show this level.
        data.CurrentIndex = level;

        var card = ShowBarCard(bars: 6);

        Assert.Equal(Enumerable.Range(0, 6).Select(i => i < level), card.levelBarObjects.Select(bar => bar.IsActive));
        Assert.Equal(maxed, card.maxText.IsActive);
    }

    [Fact]
    public void Too_few_bars_and_an_empty_table_are_reported()
    {
        // One bar fewer than the six of the test above is enough to be reported.
        ShowBarCard(bars: 5);

        ExpectedErrors = 1;
        Assert.Equal(["Max level should be less or equal than total level bar objects!"], Run.Errors);
        // The empty table is refused as soon as it is assigned, with the property named in the
        // exception.
        Assert.Throws<ArgumentException>("priceValues", () => new IncrementalData { priceValues = [] });
    }

    [Fact]
    public void The_manager_knows_one_card_for_each_type()
    {
        var manager = ShowManager(data);
        Assert.Same(manager.incrementalList[0], manager.GetUpgradeCard(UpgradeType.Income));
        Assert.Same(data, manager.GetUpgradeData(UpgradeType.Income));
        // A type without a card throws instead of returning null.
        Assert.Throws<KeyNotFoundException>(() => manager.GetUpgradeCard(UpgradeType.Add));

        // The same data twice gives two cards of one type, which is reported as one error naming
        // the type and does not throw.
        ShowManager(data, data);
        ExpectedErrors = 1;
        Assert.Contains("Income", Assert.Single(Run.Errors));

        IncrementalManager ShowManager(params IncrementalData[] upgrades) => Show(canvas => canvas.Add(
            new IncrementalManager { incrementalList = [.. upgrades.Select(each => AddPlainCard(canvas, each))] }));
    }

    static IncrementalCard AddPlainCard(Canvas canvas, IncrementalData upgrade)
    {
        var button = AddButton(canvas);
        return button.Add(new IncrementalCard
        {
            incrementalData = upgrade,
            currencyButton = button,
            priceTMP = button.Add(new Label()),
            levelTMP = button.Add(new Label()),
            disabledCard = new SceneObject("Cover") { IsActive = false },
        });
    }

    static Button AddButton(Canvas canvas) => canvas.AddRect("Card", new Vector2(100)).Add(new Button());

    IncrementalFiniteCard ShowFiniteCard() => Show(canvas => canvas.Add(new IncrementalFiniteCard
    {
        incrementalData = data,
        currencyButton = AddButton(canvas),
        priceTMP = canvas.Add(new Label()),
        disabledCard = new SceneObject("Cover"),
        maxText = new SceneObject("Max"),
        closeOnMax = [new SceneObject("Price")],
    }));

    IncrementalLevelBarCard ShowBarCard(int bars) => Show(canvas => canvas.Add(new IncrementalLevelBarCard
    {
        levelBarObjects = [.. Enumerable.Range(0, bars).Select(_ => new SceneObject("Bar"))],
        incrementalData = data,
        currencyButton = AddButton(canvas),
        priceTMP = canvas.Add(new Label()),
        disabledCard = new SceneObject("Cover"),
        maxText = new SceneObject("Max"),
    }));
}
