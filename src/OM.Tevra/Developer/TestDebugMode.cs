using OM.Tevra.Configuration;
using Quenfold.Engine.Debugging;

namespace OM.Tevra.Developer;

/// <summary>
/// On a canvas, makes a debug build unmistakable: a warning to dismiss, a lasting marker and the console.
/// </summary>
public sealed class TestDebugMode : Component
{
    static readonly ImmediateStyle Warning = new(new Color(1, 0, 0), FontSize: 70);

    public ScreenRect boxRect { get; private set; }
    public ScreenRect buttonRect { get; private set; }
    public bool isUnderstood { get; private set; }

    static bool isDebugMode => GameSettings.GameSettingsSo is { IsDebugBuild: true };

    /// <summary>Adds a faint label near the top left corner; each step of priority puts it a row lower.</summary>
    public static void CreateDebugUIButton(Component c, int priority, string btnText)
    {
        var marker = c.AddRect("DebugButtonActivate", new UiRect
        {
            AnchorMin = Anchor.TopLeft,
            AnchorMax = Anchor.TopLeft,
            Pivot = Anchor.TopLeft,
            AnchoredPosition = new Vector2(60, -120 - 90 * priority),
            ExtraSize = new Vector2(225, 80),
        });
        marker.Add(new Image { Color = Color.White.WithAlpha(0.3f), Corners = 16 });

        // Too large on purpose: a label shrinks to fit.
        marker.AddStretched("Text", margin: 14).Add(new Label
        {
            Text = btnText,
            Size = 60,
            Alignment = Anchor.TopLeft,
            Color = Color.Black.WithAlpha(0.4f),
        });
    }

    protected override void OnEnable()
    {
        Display.Changed += LayOut;
        LayOut();
        if (!isDebugMode)
            return;

        CreateDebugUIButton(this, 0, "DEBUG MODE");
        DebugConsole.Start();
    }

    protected override void OnFirstFrame() => ImmediateUi.Create(this, DrawWarning);

    protected override void OnDisable() => Display.Changed -= LayOut;

    void LayOut()
    {
        var (width, height) = (Display.Size.X, Display.Size.Y);
        boxRect = new ScreenRect(0, height / 2 - 125, width, 250);
        buttonRect = new ScreenRect(width / 2 - 300, height / 2 + 150, 600, 200);
    }

    void DrawWarning(ImmediateUi ui)
    {
        if (!isDebugMode || isUnderstood)
            return;

        ui.Box(boxRect, "DO NOT SUBMIT THIS BUILD!", Warning);
        isUnderstood = ui.Button(buttonRect, "OK", Warning);
    }
}
