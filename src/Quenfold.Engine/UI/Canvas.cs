namespace Quenfold.Engine.UI;

/// <summary>
/// The root of an interface that covers the screen. Below it, local units are layout units (see
/// <see cref="Display.Scale"/>, unless it has a scaling of its own) and world positions are screen points. No object
/// above it may be moved or scaled.
/// </summary>
public sealed class Canvas : Component
{
    static readonly PerRun<List<Canvas>> Live = new(() => []);

    Canvas() { }

    /// <summary>Higher ones are drawn on top. Below 0 a canvas is a backdrop, behind the world.</summary>
    public int SortOrder { get; private init; }

    /// <summary>While it shows, canvases below it and whoever polls the pointer or the keys get nothing.</summary>
    public bool TakesAllInput { get; set; }

    public UiRect Rect => (UiRect)Transform;

    public CanvasScaling? Scaling { get; private init; }

    internal static bool IsInputTaken => Shown.Exists(static canvas => canvas.TakesAllInput);

    /// <summary>From bottom to top.</summary>
    internal static List<Canvas> Shown => Live.Value;

    public static Canvas Create(
        string name, int sortOrder = 0, Transform? parent = null, CanvasScaling? scaling = null)
    {
        var canvas = new SceneObject(name, parent, new UiRect())
            .Add(new Canvas { SortOrder = sortOrder, Scaling = scaling });
        canvas.Fit();
        return canvas;
    }

    protected override void OnEnable()
    {
        Shown.Insert(Shown.FindLastIndex(other => other.SortOrder <= SortOrder) + 1, this);
        Display.Changed += Fit;
        Fit();
    }

    protected override void OnDisable()
    {
        Shown.Remove(this);
        Display.Changed -= Fit;
    }

    void Fit()
    {
        var scale = Scaling?.ScaleFor(Display.Size) ?? Display.Scale;
        Rect.AnchoredPosition = Display.Size / 2;
        Rect.Size = Display.Size / scale;
        Rect.LocalScale = new Vector3(scale);
    }
}
