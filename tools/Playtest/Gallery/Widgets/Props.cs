/*
 * Extends pages with a purse and an empty card tray. The purse checks the player's money in every
 * frame but formats it only after a change, and hands back its coin so that a page can aim at it.
 */
using OM.Tevra.Economy;
using Quenfold.Art;

namespace Playtest.Gallery.Widgets;

/// <summary>Things that several pages set their widgets among.</summary>
static class Props
{
    /// <summary>Shows the player's money.</summary>
    /// <returns>Its coin.</returns>
    public static Transform AddPurse(this PageFrame frame, Vector2 position)
    {
        var pill = frame.Area.AddBox(new Vector2(150, 44), Palette.Shadow, position);
        var amount = pill.AddLabel("", 26, new Vector2(90, 40), new Vector2(18, 0));
        // NaN differs from every number, so the first frame fills the label even when the player
        // has no money.
        var shown = float.NaN;
        frame.Add(new EachFrame(() =>
        {
            if (shown != GameEconomy.PlayerMoney)
                amount.Text = MoneyFormatter.FormatMoney(shown = GameEconomy.PlayerMoney).TrimEnd();
        }));
        return pill.AddCoin(50, new Vector2(18, 0), Anchor.Left).Transform;
    }

    /// <summary>An empty place for a card.</summary>
    public static UiRect AddTray(this UiRect parent, Vector2 position)
    {
        var tray = parent.AddBox(new Vector2(138), Palette.Tray.WithAlpha(0.12f), position, corner: 30);
        tray.AddBox(tray.Rect.Size, Palette.Tray, corner: 30).Rim = 4;
        return tray.Rect;
    }
}
