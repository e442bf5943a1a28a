/*
 * Builds a bar of three tabs with a card for each above it, and lets MainMenuTabs choose among
 * them. The animated width of a tab is the only thing its decoration depends on: a callback turns
 * it into a fraction in every frame and places the icon, fades the name and scales the card by it.
 */
using OM.Tevra.UI.Tabs;
using Quenfold.Art;

namespace Playtest.Gallery.Widgets;

public sealed class TabsPage : Page
{
    const float NarrowTab = 250, WideTab = 500, BarHeight = 180;

    static readonly (string Name, Shape Icon, Color Color)[] Sections =
    [
        ("Shop", Icons.Diamond, Palette.Green),
        ("Play", Icons.Sparkle, Palette.Red),
        ("Ranks", Icons.Ring, Palette.Purple),
    ];

    public override string Title => "Tabs";
    public override string Caption => "Click a tab. It grows, the others make room, and the highlight slides under it.";

    public override void Build(PageFrame frame)
    {
        frame.AddWell();
        // One wide and two narrow tabs fill the bar exactly: 500 + 2 * 250 = 1000, which the scale
        // of 0.46 shows as 460.
        var bar = frame.Area.AddPanel(new Vector2(WideTab + 2 * NarrowTab, BarHeight), new Vector2(0, -170));
        (bar.Transform.LocalScale, bar.Corners) = (new Vector3(0.46f), 52);
        var highlight = bar.AddBox(new Vector2(WideTab - 28, BarHeight - 28), Palette.Gold, corner: 40);
        highlight.Shading = Gradient.Vertical(Color.White, Color.White.Darker(0.08f));

        var row = bar.AddStretched("Row").Add(new LayoutRow());
        List<Tab> tabs = [.. Sections.Select(section => AddTab(frame, row, section))];
        var menu = bar.Add(
            new MainMenuTabs { tabs = tabs, initializeTabIndex = 1, selectedAlphaImage = highlight.Rect });

        frame.AddButton("Jump to Shop", () => menu.SetTab(tabs[0], useAnimation: false));
    }

    static Tab AddTab(PageFrame frame, LayoutRow row, (string Name, Shape Icon, Color Color) section)
    {
        var rect = row.AddRect(section.Name, Vector2.Zero);
        var icon = rect.AddIcon(section.Icon, 104, section.Color);
        var name = rect.AddLabel(section.Name, 60, new Vector2(200, 80), new Vector2(62, 0), color: Palette.Ink);
        // The cards hang from the page's area, so the bar's scale does not shrink them. They all
        // share one place, and only their scale decides which is seen.
        var card = frame.Area.AddCard(190, default, 0, (section.Color, section.Icon), (section.Color, section.Icon));
        card.AnchoredPosition = new Vector2(0, 60);

        var width = rect.Add(new TabAnimation { _layoutElement = rect.Add(new RowItem()) });
        frame.Add(new EachFrame(() =>
        {
            // A width of 250 gives 0, 375 gives 0.5 and 500 gives 1.
            var chosen = (width.GetLayoutWidth() - NarrowTab) / (WideTab - NarrowTab);
            // Stays 0 for the first half of the growth, then 0.75 becomes 0.5. While two tabs
            // trade width and their fractions add up to 1, only one card can be visible.
            var shown = Math.Max(2 * chosen - 1, 0);
            icon.Rect.AnchoredPosition = new Vector2(-96 * chosen, 0);
            // Squared, so the name lags behind the card: at 0.5 its alpha is 0.25.
            name.Alpha = shown * shown;
            card.LocalScale = new Vector3(shown);
        }));
        return rect.Add(new Tab { TabAnimation = width, TabInput = rect.Add(new TabInput()) });
    }
}
