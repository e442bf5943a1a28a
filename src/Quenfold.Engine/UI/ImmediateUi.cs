namespace Quenfold.Engine.UI;

/// <summary>A rectangle in pixels from the screen's top left corner.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height);

/// <summary>Bold, centred text. A line that is too wide for its control shrinks.</summary>
public readonly record struct ImmediateStyle(Color TextColor, float FontSize);

/// <summary>
/// An interface for developers' aids that is described anew in every frame: what a frame does not ask for is not there.
/// It lies over everything else, and its controls are kept within the screen.
/// </summary>
public sealed class ImmediateUi : Component
{
    public const int SortOrder = 10_000;

    readonly List<Control> controls = [];
    Action<ImmediateUi> describe = null!;
    Component owner = null!;
    int used;

    ImmediateUi() { }

    /// <param name="describe">Called at the end of each frame, to ask for the controls.</param>
    /// <param name="owner">The interface lasts as long as this component, and is described while it is live.</param>
    public static void Create(Component owner, Action<ImmediateUi> describe)
    {
        // Nothing above a canvas may be moved or scaled, so it cannot hang below its owner.
        var canvas = Canvas.Create(nameof(ImmediateUi), SortOrder);
        canvas.SceneObject.SurvivesLoads = true;
        canvas.Add(new ImmediateUi { owner = owner, describe = describe });
    }

    public void Box(ScreenRect area, string text, ImmediateStyle style) =>
        Next().Show(area, text, style, isButton: false);

    /// <returns>Whether it was clicked in this frame.</returns>
    public bool Button(ScreenRect area, string text, ImmediateStyle style)
    {
        var control = Next();
        control.Show(area, text, style, isButton: true);
        return control.ClickedInFrame == Clock.Frame;
    }

    protected internal override void OnAfterFrame()
    {
        used = 0;
        if (owner.IsLive)
            describe(this);
        else if (owner.IsDestroyed)
            SceneObject.Destroy();

        for (var i = 0; i < controls.Count; i++)
            controls[i].Rect.SetActive(i < used);
    }

    Control Next()
    {
        if (used == controls.Count)
            controls.Add(new Control(Transform));
        return controls[used++];
    }

    sealed class Control
    {
        const float Margin = 24, ButtonCorners = 28, ButtonRim = 4;

        static readonly Color Paper = Color.Hex(0xFFF8EC), Shadow = Color.Black.WithAlpha(0.4f);

        readonly Image paper, rim;
        readonly Label label;
        readonly Button button;

        public Control(Transform canvas)
        {
            Rect = canvas.AddRect("Control", Vector2.Zero, anchor: Anchor.TopLeft);
            var face = Rect.AddStretched("Face");
            face.AddStretched("Shadow", -4).Add(new Image { Color = Shadow, Corners = ButtonCorners, Softness = 24 });
            paper = face.AddStretched("Paper").Add(new Image { Color = Paper });
            rim = face.AddStretched("Rim").Add(new Image { Corners = ButtonCorners, Rim = ButtonRim });
            label = face.AddStretched("Text", Margin).Add(new Label());
            button = Rect.Add(new Button { Face = face });
            button.Clicked += () => ClickedInFrame = Clock.Frame;
        }

        public UiRect Rect { get; }
        public long ClickedInFrame { get; private set; } = -1;

        public void Show(ScreenRect area, string text, ImmediateStyle style, bool isButton)
        {
            var margin = new Vector2(isButton ? Margin : 0);
            var min = Vector2.Max(new Vector2(area.X, area.Y), margin);
            var max = Vector2.Min(new Vector2(area.X + area.Width, area.Y + area.Height), Display.Size - margin);
            Rect.AnchoredPosition = (min + max) / 2 * new Vector2(1, -1) / Display.Scale;
            Rect.Size = max - min;
            Rect.LocalScale = new Vector3(1 / Display.Scale);

            button.Enabled = rim.Enabled = isButton;
            paper.Corners = isButton ? ButtonCorners : 0;
            (label.Text, label.Size, label.Color, rim.Color) = (text, style.FontSize, style.TextColor, style.TextColor);
        }
    }
}
