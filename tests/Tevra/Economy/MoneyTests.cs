/*
 * Checks how a balance changes, how currencies are saved and announced, and how amounts become
 * text. The balance and currency tests write raw values to Preferences, act through GameEconomy or
 * a CurrencyManager, and compare what the listeners heard with what can be read back. The
 * formatting tests call MoneyFormatter directly and need no stored state.
 */
using System.Globalization;
using OM.Tevra.Economy;
using OM.Tevra.Events;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Tevra.Economy;

public sealed class MoneyTests : SceneTest
{
    /// <summary>
    /// A stored or added value that isn't finite counts as nothing, so NaN and 50 give 50. 100 -
    /// 101 stops at 0, and the sum of two MaxValue stops at MaxValue instead of becoming infinite.
    /// </summary>
    [Theory]
    [InlineData(100, -100, 0)]
    [InlineData(100, -101, 0)]
    [InlineData(100, float.NaN, 100)]
    [InlineData(float.NaN, 50, 50)]
    [InlineData(float.PositiveInfinity, 50, 50)]
    [InlineData(float.MaxValue, float.MaxValue, float.MaxValue)]
    public void Money_stays_a_finite_amount_of_at_least_nothing(float stored, float change, float expected)
    {
        Preferences.SetFloat("PlayerMoney", stored);
        var announced = new List<float>();
        GameEconomy.OnPlayerMoneyUpdate = () => announced.Add(GameEconomy.PlayerMoney);

        GameEconomy.AdjustPlayerMoney(change);

        Assert.Equal([expected], announced);
        Assert.True(GameEconomy.HasPlayerEnoughMoney(expected));
        // The very next float above the balance must already be too much; above MaxValue that is
        // infinity.
        Assert.False(GameEconomy.HasPlayerEnoughMoney(MathF.BitIncrement(expected)));
    }

    [Fact]
    public void A_change_of_currency_is_saved_and_then_announced_with_the_new_balance()
    {
        const string Key = "__ENTITY(CurrencyData)#default";
        Preferences.SetText(Key, """{"TICKET":5,"GEM":1}""");
        var manager = ObjectAt().Add(new CurrencyManager());
        var heard = new List<(CurrencyType, float)>();
        GameEventManager.Subscribe<GameEvent.Currency>(GameEvent.Currency.ONCURRENCYCHANGED, args =>
        {
            var change = (GameEvent.Currency.ICurrencyEventParameter)args!;
            heard.Add((change.Type, change.Amount));
        });

        manager.AdjustCurrency(CurrencyType.Ticket, -2);
        manager.AdjustCurrency(CurrencyType.Gem, -2);
        // Kind 9 has no balance: it is announced as 0, adds nothing to the saved text and isn't
        // enough even for a price of 0.
        manager.AdjustCurrency((CurrencyType)9, 4);

        Assert.Equal([(CurrencyType.Ticket, 3), (CurrencyType.Gem, 0), ((CurrencyType)9, 0)], heard);
        Assert.Equal("""{"COIN":0,"TICKET":3,"GEM":0}""", Preferences.GetText(Key));
        Assert.True(manager.HasEnoughCurrency(CurrencyType.Ticket, 3));
        Assert.False(manager.HasEnoughCurrency((CurrencyType)9, 0));
        Assert.Same(manager.Data, ObjectAt().Add(new CurrencyManager()).Data);
    }

    /// <summary>
    /// Scaling comes before rounding, so 999,999 becomes 999.999 and then 1000K, not 1M. T is the
    /// last step, which leaves 2e15 at 2000T.
    /// </summary>
    [Theory]
    [InlineData(0, "0 ")]
    [InlineData(999, "999 ")]
    [InlineData(1234, "1.23K")]
    [InlineData(-1234, "-1.23K")]
    [InlineData(999_999, "1000K")]
    [InlineData(2.5e9f, "2.5B")]
    [InlineData(2e15f, "2000T")]
    [InlineData(float.Epsilon, "0 ")]
    [InlineData(float.NaN, "Error")]
    [InlineData(float.NegativeInfinity, "Error")]
    public void An_amount_is_shortened_by_thousands(float amount, string text)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Assert.Equal(text, MoneyFormatter.FormatMoney(amount));
    }

    [Fact]
    public void A_price_has_a_dollar_sign_and_may_have_steps_of_its_own()
    {
        // The int argument brings the dollar sign; the float amounts above get none.
        Assert.Equal("$25 ", MoneyFormatter.FormatMoney(25));
        // With min 2 a step is worth a hundred, so 1200 is 12 of the second step.
        Assert.Equal("$12b", MoneyFormatter.FormatMoney(1200, ['a', 'b'], min: 2));
        Assert.Equal("Error", MoneyFormatter.FormatMoney(25, min: 0));
    }

    [Fact]
    public void Counting_digits_ends_for_every_amount()
    {
        Assert.Equal([1, 4, 10], new[] { 0, -1234, int.MinValue }.Select(amount => MoneyFormatter.GetDigit(amount, 0)));
        // As a float, 1234 takes 49 divisions by ten to underflow to zero.
        Assert.Equal([49, 1, 1], new[] { 1234, float.NaN, float.PositiveInfinity }.Select(Digits));

        static int Digits(float amount) => MoneyFormatter.GetDigit(amount, 0);
    }
}
