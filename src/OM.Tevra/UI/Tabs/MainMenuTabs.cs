using OM.Tevra.Haptic;

namespace OM.Tevra.UI.Tabs;

/// <summary>A tab bar in which the chosen tab is wide and has a highlight under it.</summary>
public sealed class MainMenuTabs : Component
{
    const float ChosenWidth = 500, OtherWidth = 250, ChangeSeconds = 1;

    public int initializeTabIndex { get; init; }

    /// <summary>In bar order, as children of a <see cref="LayoutRow"/>.</summary>
    public required IReadOnlyList<Tab> tabs { get; init; }

    public required UiRect selectedAlphaImage { get; init; }

    public void OnClick(Tab tab)
    {
        SetTab(tab, useAnimation: true);
        HapticManager.Haptic(HapticType.MediumImpact);
    }

    public void SetTab(Tab tab, bool useAnimation)
    {
        this.KillTweens();
        foreach (var other in tabs)
        {
            var (module, width) = (other.TabAnimation, other == tab ? ChosenWidth : OtherWidth);
            if (useAnimation)
                Tween.Value(module.GetLayoutWidth, module.SetLayoutWidth, width, ChangeSeconds).WithTarget(this);
            else
                module.SetLayoutWidth(width);
        }

        var slide = SlideHighlightTo(tab);
        if (useAnimation)
            Tween.Progress(ChangeSeconds, slide).WithTarget(this);
        else
            slide(1);
    }

    protected override void OnCreate()
    {
        foreach (var tab in tabs)
            tab.Init(this);
        SetTab(tabs[initializeTabIndex], useAnimation: false);
    }

    // The tab itself moves as the widths change, so the highlight aims at where it is now, not where it was clicked.
    Action<float> SlideHighlightTo(Tab tab)
    {
        var from = selectedAlphaImage.LocalPosition;
        var row = tab.GetInParents<LayoutRow>();
        return progress =>
        {
            row?.Arrange();
            var to = selectedAlphaImage.Parent!.PointToLocal(tab.Transform.Position);
            selectedAlphaImage.LocalPosition = Vector3.Lerp(from, to, progress);
        };
    }
}
