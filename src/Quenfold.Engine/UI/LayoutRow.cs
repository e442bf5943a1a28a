namespace Quenfold.Engine.UI;

/// <summary>Asks the <see cref="LayoutRow"/> above it for a width.</summary>
public sealed class RowItem : Component
{
    public float WantedWidth { get; set; }
}

/// <summary>
/// Sets its children that have a <see cref="RowItem"/> side by side, centred and at its full height. When they
/// ask for more than it has, all shrink in proportion.
/// </summary>
public sealed class LayoutRow : Component
{
    /// <summary>Happens by itself once a frame; call it to read the children's places sooner.</summary>
    public void Arrange()
    {
        var children = Transform.Children;
        var asked = 0f;
        for (var i = 0; i < children.Count; i++)
            asked += ItemOf(children[i])?.WantedWidth ?? 0;

        var room = ((UiRect)Transform).Size;
        var squeeze = asked > room.X ? room.X / asked : 1;
        var left = -asked * squeeze / 2;
        for (var i = 0; i < children.Count; i++)
        {
            if (ItemOf(children[i]) is not { Transform: UiRect rect } item)
                continue;

            var size = room with { X = item.WantedWidth * squeeze };
            rect.AnchorMin = rect.AnchorMax = Anchor.Centre;
            rect.Size = size;
            rect.AnchoredPosition = new Vector2(left, -size.Y / 2) + rect.Pivot * size;
            left += size.X;
        }
    }

    protected internal override void OnAfterFrame() => Arrange();

    static RowItem? ItemOf(Transform child) => child.SceneObject.IsActive ? child.Get<RowItem>() : null;
}
