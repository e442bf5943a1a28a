namespace Quenfold.Engine.UI;

/// <summary>Points of a rectangle, as shares of its size.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

/// <summary>A transform with a rectangle, which hangs from anchors in its parent's rectangle.</summary>
public sealed class UiRect : Transform
{
    float depth;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Centre;
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Centre;

    /// <summary>The point of its own rectangle that it stands, turns and scales on.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Centre;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>How much larger it is than the span between its anchors: its whole size when they coincide.</summary>
    public Vector2 ExtraSize { get; set => Change(ref field, value); }

    public Vector2 Size
    {
        get => AnchorSpan.Size + ExtraSize;
        set => ExtraSize = value - AnchorSpan.Size;
    }

    /// <summary>The rectangle in its own space.</summary>
    public Rect Area
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorSpan.At(Pivot) + AnchoredPosition, depth);
        set => (depth, AnchoredPosition) = (value.Z, value.AsVector2() - AnchorSpan.At(Pivot));
    }

    Rect AnchorSpan => Parent is UiRect parent ? parent.Area.Part(new Rect(AnchorMin, AnchorMax)) : default;

    /// <summary>For a rectangle on a canvas.</summary>
    public bool Contains(Vector2 screenPoint) => Contains(new Vector3(screenPoint, 0));

    /// <summary>Whether a point of the world lies within the rectangle, or straight before or behind it.</summary>
    public bool Contains(Vector3 point) =>
        WorldScale is { X: not 0, Y: not 0 } && Area.Contains(PointToLocal(point).AsVector2());
}

public static class UiRects
{
    /// <summary>
    /// Makes an object whose middle stands at an offset from one point of the parent, its centre by default.
    /// </summary>
    public static UiRect AddRect(
        this ISceneMember parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null) =>
        parent.AddRect(name, new UiRect
        {
            AnchorMin = anchor ?? Anchor.Centre,
            AnchorMax = anchor ?? Anchor.Centre,
            AnchoredPosition = position,
            ExtraSize = size,
        });

    /// <summary>Makes an object that fills its parent, but for a margin all round.</summary>
    public static UiRect AddStretched(this ISceneMember parent, string name, float margin = 0) =>
        parent.AddRect(name, new UiRect
        {
            AnchorMin = Anchor.BottomLeft,
            AnchorMax = Anchor.TopRight,
            ExtraSize = new Vector2(-2 * margin),
        });

    public static UiRect AddRect(this ISceneMember parent, string name, UiRect rect) =>
        (UiRect)new SceneObject(name, parent.SceneObject.Transform, rect).Transform;
}
