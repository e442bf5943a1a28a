/*
 * Puts a money pill on a page and keeps its label up to date from the frame's Ticked event,
 * writing only when the amount differs from the one shown.
 */
using OM.Tevra.Economy;
using Quenfold.Art;

namespace Playtest.Gallery.Widgets;

/// <summary>The player's money, for pages on which it is won or spent.</summary>
static class Purse
{
    /// <returns>Its coin.</returns>
    public static Transform AddPurse(this PageFrame frame, Vector2 position)
    {
        var pill = frame.Area.AddBox(new Vector2(150, 44), Palette.Shadow, position);
        var amount = pill.AddLabel("", 26, new Vector2(90, 40), new Vector2(18, 0));
        // NaN equals nothing, so the first tick writes even an amount of zero.
        var shown = float.NaN;
        frame.Ticked += () =>
        {
            if (shown != GameEconomy.PlayerMoney)
                amount.Text = MoneyFormatter.FormatMoney(shown = GameEconomy.PlayerMoney).TrimEnd();
        };
        return pill.AddCoin(50, new Vector2(18, 0), Anchor.Left).Transform;
    }
}
