/*
 * Builds a banner, an interstitial and a rewarded ad out of the game's own interface pieces. Both
 * full-screen ads share AddScreen, which returns the two parts they go on to use: the close
 * button, handed to the FullScreenView, and the medal, which gets an icon or an empty label that
 * the view also receives.
 */
using Quenfold.Art;
using Quenfold.Services.Ads.Placeholders;

namespace Quenfold.Ads;

/// <summary>The ads that show while no real ad network is connected.</summary>
public sealed class PlaceholderArt : IPlaceholderArt
{
    const string Note = "No ad network is connected.";

    public Graphic Banner(UiRect strip)
    {
        var background = strip.Add(new Image());
        strip.AddBox(new Vector2(52, 36), Palette.Gold, new Vector2(-118, 0), corner: 10)
            .AddLabel("AD", 20, new Vector2(44, 30), color: Palette.Ink);

        // The 35 is the centre of the text box, not its left edge: 226 wide, the text runs from
        // -78 to 148, which leaves 14 units beside the gold tag that ends at -92.
        var (line, left) = (new Vector2(226, 22), 35);
        var headline = strip.AddLabel("Placeholder banner", 21, line, new Vector2(left, 11), color: Palette.Ink);
        var note = strip.AddParagraph(Note, 15, line, new Vector2(left, -12), color: Palette.FaintInk);
        headline.Alignment = note.Alignment = Anchor.Left;
        return background;
    }

    public FullScreenView Interstitial(UiRect screen)
    {
        var (close, medal) = AddScreen(screen, "Placeholder interstitial", "Close it to go back to the game.");
        medal.AddIcon(AdIcons.Video, 108, Palette.Purple);
        return new FullScreenView(close);
    }

    public FullScreenView Rewarded(UiRect screen)
    {
        var (close, medal) = AddScreen(screen, "Placeholder rewarded ad", "Wait for the countdown to get your reward.");
        return new FullScreenView(close, medal.AddLabel("", 88, new Vector2(120), color: Palette.Purple));
    }

    static (Button Close, Image Medal) AddScreen(UiRect screen, string headline, string hint)
    {
        screen.AddStretched("Background", margin: -2)
            .Add(new Image { Shading = Gradient.Vertical(Palette.Table, Palette.TableDeep) });

        var panel = screen.AddPanel(new Vector2(440, 420));
        panel.AddTitle("Advertisement", Palette.Purple, width: 330);
        // With equal sides and the default pill corners the box is a circle. It spans -20 to 140
        // in height, between the title, which ends at 174, and the headline, which starts at -48.
        var medal = panel.AddBox(new Vector2(160), Palette.Sand, new Vector2(0, 60));
        panel.AddLabel(headline, 28, new Vector2(390, 40), new Vector2(0, -68), color: Palette.Ink);
        panel.AddParagraph($"{Note}\n{hint}", 18, new Vector2(400, 70), new Vector2(0, -132), color: Palette.FaintInk);

        return (screen.AddIconButton("Close", Icons.Close, 60, new Vector2(-52), Anchor.TopRight), medal);
    }
}
