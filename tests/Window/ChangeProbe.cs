namespace Quenfold.Tests.Window;

/// <summary>
/// A still picture that changes one thing when a key is struck, or when the focus comes back. The frame after a
/// change prints what changed and waits for a line on the standard input, so that nothing can be drawn after it
/// until the screen has been looked at.
/// </summary>
sealed class ChangeProbe : Component
{
    public const string Scene = "Changes", NextScene = "Changed";

    /// <summary>The keys, and the square of 100 pixels, from the bottom left, where each change shows.</summary>
    public static readonly (char Key, string Kind, int Column, int Row)[] Changes =
    [
        ('t', "tween", 0, 0), ('p', "particle", 1, 0), ('r', "routine", 2, 0), ('x', "text", 3, 0),
        ('c', "colour", 4, 0), ('v', "camera", 2, 4), ('s', "scene", 0, 2),
    ];

    public const int FocusColumn = 1, FocusRow = 1;

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f), Navy = new(0, 0, 0.5f);

    readonly Image[] squares = new Image[Changes.Length];
    ParticleEmitter? sparks;
    Label? text;
    Image? focusMark;
    bool hasLostFocus;
    (string Kind, Func<bool> IsChanged)? waiting;

    public static void Build() => Build(Color.Black);

    public static void BuildNext() => Build(Navy).waiting = ("scene", () => true);

    static ChangeProbe Build(Color background)
    {
        new SceneObject("Camera").Add(new Camera { Background = background }).Transform.LocalPosition = new(0, 0, -10);
        new SceneObject("Thing").Add(new MeshView
        {
            Mesh = new Mesh(new MeshPart(new Plate(Rect.Sized(1, 1)), Matrix4x4.Identity)),
            Materials = [new Material(Color.White)],
        });

        var canvas = Canvas.Create("Probe");
        var probe = canvas.SceneObject.Add(new ChangeProbe());
        for (var i = 0; i < Changes.Length; i++)
        {
            var (_, kind, column, row) = Changes[i];
            var square = canvas.AddRect(kind, new Vector2(100), new Vector2(column, row) * 100 + new Vector2(50),
                Anchor.BottomLeft);
            var isShown = kind is "tween" or "colour" or "routine";
            probe.squares[i] = square.Add(new Image { Color = isShown ? Grey : Color.Clear });
            if (kind == "particle")
                probe.sparks = square.Add(new ParticleEmitter { Look = new Plate(Rect.Sized(40, 40)), Speed = 1 });
            if (kind == "text")
                probe.text = square.Add(new Label { Size = 80, Color = Color.White });
        }
        var focus = new Vector2(FocusColumn, FocusRow) * 100 + new Vector2(50);
        probe.focusMark = canvas.AddRect("Focus", new Vector2(100), focus, Anchor.BottomLeft)
            .Add(new Image { Color = Grey });
        return probe;
    }

    protected override void OnFrame()
    {
        foreach (var (key, kind, _, _) in Changes)
        {
            if (Keyboard.WentDown(key))
                Change(kind);
        }
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        (var regained, hasLostFocus) = (hasFocus && hasLostFocus, !hasFocus);
        if (!regained)
            return;

        // This comes between frames; the next one draws it.
        focusMark!.Color = focusMark.Color == Grey ? Color.White : Grey;
        waiting = ("focus", () => true);
    }

    // Tweens and routines change things later in the frame, or in a later one, so the change is looked for after each.
    protected override void OnAfterFrame()
    {
        if (waiting is var (kind, isChanged) && isChanged())
        {
            waiting = null;
            Shown(kind);
        }
    }

    void Change(string kind)
    {
        var square = squares[Array.FindIndex(Changes, change => change.Kind == kind)];
        var color = square.Color;
        switch (kind)
        {
            case "tween":
                square.TintTo(Color.White, 0.001f);
                break;
            case "particle":
                sparks!.Play();
                break;
            case "routine":
                StartRoutine(Whiten(square));
                break;
            case "text":
                text!.Text = "W";
                break;
            case "colour":
                square.Color = Color.White;
                break;
            case "camera":
                Camera.Main!.Transform.LocalPosition += new Vector3(0.5f, 0, 0);
                break;
            case "scene":
                // The probe of the next scene tells when it has drawn its first frame.
                Stage.Load(NextScene);
                return;
        }
        waiting = (kind, () => kind is "particle" or "text" or "camera" || square.Color != color);
    }

    static IEnumerator<Wait> Whiten(Image square)
    {
        yield return Wait.NextFrame;
        square.Color = Color.White;
    }

    /// <summary>At the start of the next frame, once this one has been drawn.</summary>
    static void Shown(string kind) => Mailbox.Post(() =>
    {
        Console.WriteLine($"shown {kind}");
        Console.In.ReadLine();
    });
}
