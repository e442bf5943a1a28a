/*
 * Collects log lines as they are written and shows them once per frame. Start builds the canvas,
 * the tab and the sheet, then attaches the console, whose enable hook subscribes to the log. Lines
 * wait in a queue until OnAfterFrame moves them into the view and updates the tab. Tab and sheet
 * take turns: showing one hides the other.
 */
using System.Collections.Concurrent;

namespace Quenfold.Engine.Debugging;

/// <summary>Shows the log inside the game: a tab at the screen's edge counts the lines and opens them.</summary>
public sealed class DebugConsole : Component
{
    const int LinesKept = 200;
    const float HeaderHeight = 56, Padding = 16, Roundness = 18;

    static readonly Color Dark = Color.Hex(0x171B2E), Key = Color.Hex(0x39415F);

    /// <summary>
    /// A concurrent queue lets lines be logged from any thread, while only the frame hook passes
    /// them to the interface. Out of focus no frame runs, so they pile up here.
    /// </summary>
    readonly ConcurrentQueue<LogLine> arrivals = [];
    UiRect tab = null!, sheet = null!;
    Label tabText = null!;
    LogView view = null!;
    int count;

    DebugConsole() { }

    /// <summary>There is one console, which outlives scene loads; starting it again changes nothing.</summary>
    public static DebugConsole Start()
    {
        if (Stage.Find<DebugConsole>() is { } running)
            return running;

        var canvas = Canvas.Create(nameof(DebugConsole), ImmediateUi.SortOrder + 1);
        canvas.SceneObject.SurvivesLoads = true;
        var console = new DebugConsole();
        // Built before it is added, so that no hook meets a null view or tabText.
        console.Build(canvas);
        return canvas.Add(console);
    }

    protected override void OnEnable() => Log.Written += arrivals.Enqueue;
    protected override void OnDisable() => Log.Written -= arrivals.Enqueue;

    protected internal override void OnAfterFrame()
    {
        while (arrivals.TryDequeue(out var line))
        {
            view.Append(line, LinesKept);
            tabText.Text = $"Log {++count}";
            // The colour outlasts milder lines that follow, until Clear resets it.
            if (line.Level >= LogLevel.Error)
                tabText.Color = LogView.ColorOf(line.Level);
        }
    }

    void Build(Canvas canvas)
    {
        tabText = AddKey(canvas, "Log", Anchor.BottomRight, new Vector2(-48, 26), () => Show(true));
        // The label sits in the face, which sits in the key, so two steps up is the whole tab.
        tab = (UiRect)tabText.Transform.Parent!.Parent!;

        sheet = canvas.AddRect("Sheet", new UiRect
        {
            AnchorMin = Anchor.BottomLeft,
            AnchorMax = new Vector2(1, 0.62f),
            ExtraSize = new Vector2(-Padding),
        });
        sheet.Add(new Image { Color = Dark, Corners = Roundness, BlocksPointer = true });
        var titleSize = new Vector2(200, HeaderHeight);
        sheet.AddRect("Title", titleSize, new Vector2(titleSize.X / 2 + Padding, -HeaderHeight / 2), Anchor.TopLeft)
            .Add(new Label { Text = "Console", Size = 20, Alignment = Anchor.Left });
        AddKey(sheet, "Clear", Anchor.TopRight, new Vector2(-138, -HeaderHeight / 2), Clear);
        AddKey(sheet, "Close", Anchor.TopRight, new Vector2(-52, -HeaderHeight / 2), () => Show(false));

        var rows = sheet.AddStretched("Lines", Padding);
        // The top edge drops by 56 - 16 = 40 to clear the header: the height loses 40, and moving
        // the middle down by 20 keeps the bottom edge in place.
        rows.ExtraSize -= new Vector2(0, HeaderHeight - Padding);
        rows.AnchoredPosition = new Vector2(0, (Padding - HeaderHeight) / 2);
        view = rows.Add(new LogView());
        Show(false);
    }

    void Show(bool isOpen)
    {
        sheet.SetActive(isOpen);
        tab.SetActive(!isOpen);
    }

    void Clear()
    {
        // Lines still in arrivals are not dropped: the next drain shows them and counts from 1.
        view.Clear();
        (count, tabText.Text, tabText.Color) = (0, "Log", Color.White);
    }

    static Label AddKey(ISceneMember parent, string text, Vector2 anchor, Vector2 position, Action click)
    {
        var key = parent.AddRect(text, new Vector2(76, 32), position, anchor);
        var face = key.AddStretched("Face");
        face.Add(new Image { Color = Key, Corners = Corners.Round });
        key.Add(new Button { Face = face }).Clicked += click;
        return face.AddStretched("Text", 8).Add(new Label { Text = text, Size = 14 });
    }
}
