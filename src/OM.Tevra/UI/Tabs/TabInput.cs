using OM.Tevra.Patterns;

namespace OM.Tevra.UI.Tabs;

/// <summary>Tells the bar of a click on its tab.</summary>
public sealed class TabInput : ComponentModule<Tab>, IPointerTarget
{
    public void OnPointer(PointerEvent pointer)
    {
        if (pointer.Kind == PointerEventKind.Click)
            BaseComp?.TabManager?.OnClick(BaseComp);
    }
}
