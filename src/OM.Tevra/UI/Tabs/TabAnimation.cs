using OM.Tevra.Patterns;

namespace OM.Tevra.UI.Tabs;

/// <summary>The width that a tab asks of its bar.</summary>
public sealed class TabAnimation : ComponentModule<Tab>
{
    public required RowItem _layoutElement { get; init; }

    public float GetLayoutWidth() => _layoutElement.WantedWidth;
    public void SetLayoutWidth(float width) => _layoutElement.WantedWidth = width;
}
