using OM.Tevra.Patterns;

namespace OM.Tevra.UI.Tabs;

/// <summary>The width that a tab asks of its bar.</summary>
public sealed class TabAnimation : ComponentModule<Tab>
{
    public required LayoutElement _layoutElement { get; init; }

    public float GetLayoutWidth() => _layoutElement.PreferredWidth;
    public void SetLayoutWidth(float width) => _layoutElement.PreferredWidth = width;
}
