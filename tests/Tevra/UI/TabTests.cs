/*
 * Checks a tab bar whose chosen tab is wider than the rest, with a highlight that follows it. The
 * constructor shows three tabs with the last one chosen. Tests then tap or set a tab, let time
 * pass and call AssertChosen, which compares the rounded widths and the place of the highlight.
 */
using OM.Tevra.Haptic;
using OM.Tevra.UI.Tabs;
using OM.Tevra.Utilities;

namespace Quenfold.Tests.Tevra.UI;

public sealed class TabTests : WidgetTest
{
    readonly MainMenuTabs menu;

    public TabTests() => menu = Show(canvas =>
    {
        var row = canvas.AddRect("Row", new Vector2(1000, 100)).Add(new LayoutRow());
        // The row is scaled but the highlight lies outside it, so the two only line up if world
        // positions are used.
        row.Transform.LocalScale = new Vector3(0.5f);
        return canvas.Add(new MainMenuTabs
        {
            initializeTabIndex = 2,
            selectedAlphaImage = canvas.AddRect("Highlight", Vector2.One),
            tabs = [AddTab(row), AddTab(row), AddTab(row)],
        });
    });

    IEnumerable<float> Widths => menu.tabs.Select(tab => MathF.Round(((UiRect)tab.Transform).Size.X));

    [Fact]
    public void A_clicked_tab_grows_and_the_highlight_ends_under_where_it_has_moved_to()
    {
        // The chosen tab gets twice the room of the others: 250 + 250 + 500 fills the row of 1000.
        AssertChosen(2, [250, 250, 500]);

        Run.Tap(menu.tabs[0]);
        Run.Run(0.5f);
        // The bounds lie inside 250 and 500, so a tab that jumped or had not moved would fail.
        Assert.InRange(Widths.First(), 260, 490);

        Run.Run(0.5f);
        AssertChosen(0, [500, 250, 250]);
        // One tap is felt once; choosing the initial tab is not felt at all.
        Assert.Equal([HapticType.MediumImpact], Run.Haptics.Felt);
    }

    [Fact]
    public void The_latest_choice_wins_over_one_that_is_still_moving()
    {
        Run.Tap(menu.tabs[0]);
        Run.Run(0.3f);

        // The change to tab 0 is still under way here; left running, it would widen that tab again
        // during the next second.
        menu.SetTab(menu.tabs[1], useAnimation: false);
        Run.Run(1);

        AssertChosen(1, [250, 500, 250]);
    }

    [Fact]
    public void A_narrow_bar_squeezes_its_tabs_and_a_hidden_tab_takes_no_room()
    {
        ((UiRect)menu.tabs[0].Transform.Parent!).Size = new Vector2(600, 100);
        menu.tabs[0].SetActive(false);

        Run.Step();

        // The two visible tabs share 600 as 1 to 2. From the left edge at -300 their middles are
        // -300 + 100 = -200 and -300 + 200 + 200 = 100.
        Assert.Equal([200, 400], Widths.Skip(1));
        Assert.Equal([-200, 100], menu.tabs.Skip(1).Select(tab => tab.Transform.LocalPosition.X));
    }

    [Fact]
    public void A_cloned_bar_works_its_own_tabs_and_leaves_the_original_alone()
    {
        var copy = menu.Transform.CloneTransform().Get<MainMenuTabs>()!;
        Run.Step();

        Run.Tap(copy.tabs[0]);
        Run.Run(1.1f);

        // Widths reads the tabs of menu only, so the copy is asked directly.
        Assert.Equal([500, 250, 250], copy.tabs.Select(tab => tab.TabAnimation.GetLayoutWidth()));
        AssertChosen(2, [250, 250, 500]);
    }

    static Tab AddTab(LayoutRow row)
    {
        var rect = row.AddRect("Tab", Vector2.Zero);
        var width = rect.Add(new TabAnimation { _layoutElement = rect.Add(new RowItem()) });
        return rect.Add(new Tab { TabAnimation = width, TabInput = rect.Add(new TabInput()) });
    }

    void AssertChosen(int index, float[] widths)
    {
        Assert.Equal(widths, Widths);
        Assert.Equal(menu.tabs[index].Transform.Position.X, menu.selectedAlphaImage.Position.X, 0.01f);
    }
}
