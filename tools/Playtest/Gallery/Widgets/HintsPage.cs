/*
 * Stacks three hint overlays in one area under a single FtueUI and lets the buttons show one of
 * them at a time, beginning with drag and drop. Each overlay has a hand that a PathFtue leads
 * along a list of stops. The card and the knobs have no motion of their own: a callback run each
 * frame copies the hand's position to them. The overlays are built before the buttons, and only
 * drag and drop starts out visible.
 */
using OM.Tevra.UI.Tutorial;
using Quenfold.Art;

namespace Playtest.Gallery.Widgets;

public sealed class HintsPage : Page
{
    public override string Title => "Hints";
    public override string Caption => "Three hints for a first-time player. The hand goes on while the game is paused.";

    public override void Build(PageFrame frame)
    {
        frame.AddWell();
        var hints = frame.Area.AddStretched("Hints").Add(new FtueUI());
        AddDragAndDrop(frame, hints.AddStretched("PathDragDropFtue"));
        AddJoystick(frame, Hidden(hints.AddStretched("JoystickFtue")));
        AddDrag(frame, Hidden(hints.AddStretched("DragFtue")));

        frame.AddButton("Drop", () => ShowOnly(hints.DragDropFtue));
        frame.AddButton("Joystick", () => ShowOnly(hints.JoystickFtue));
        frame.AddButton("Drag", () => ShowOnly(hints.DragFtue));
        frame.AddButton("Pause", () =>
        {
            // 1 - 1 is 0 and 1 - 0 is 1, so one button both stops and resumes the game while the
            // scale is one of these two.
            Clock.TimeScale = 1 - Clock.TimeScale;
            frame.Status.Text = Clock.TimeScale == 0 ? "Game time stands still" : "";
        });

        // Turns all three off before turning the chosen one on, so it need not know which was
        // showing. Choosing the visible hint again switches it off and on.
        void ShowOnly(Action<bool> hint)
        {
            hints.DragDropFtue(false);
            hints.JoystickFtue(false);
            hints.DragFtue(false);
            hint(true);
        }
    }

    static UiRect Hidden(UiRect overlay)
    {
        overlay.SetActive(false);
        return overlay;
    }

    static void AddDragAndDrop(PageFrame frame, UiRect overlay)
    {
        // The card follows the hand only while the hand is to the right of from. The path must
        // therefore begin to the left of it, as -150 is of -120, and end to the right, or the card
        // would not wait at from and then travel to the tray.
        Vector2 from = new(-120, 100), to = new(120, -70);
        overlay.AddTray(to);
        var card = overlay.AddCard(112, from, 0, (Palette.Red, Icons.Sparkle), (Palette.Blue, Icons.Sparkle));
        var hand = AddPath(overlay, isLooped: false, (new(-150, -90), false), (from, true), (to, false));

        // The card is carried while the hand is tilted, and lies ready again when the hand starts afresh.
        frame.Add(new EachFrame(() =>
            card.AnchoredPosition = hand.AnchoredPosition.X > from.X ? hand.AnchoredPosition : from));
    }

    static void AddJoystick(PageFrame frame, UiRect overlay)
    {
        // The knob is 88 wide, so at full reach its edge is at 84 + 44 = 128, inside the 140 at
        // which the 280 box ends.
        const float Reach = 84;
        overlay.AddBox(new Vector2(280), Palette.Tray.WithAlpha(0.12f));
        overlay.AddBox(new Vector2(280), Palette.Tray).Rim = 4;
        AddKnob(frame, overlay, new(0, 0), new(0, Reach), new(Reach, 0), new(0, -Reach), new(-Reach, 0));
    }

    static void AddDrag(PageFrame frame, UiRect overlay)
    {
        overlay.AddBox(new Vector2(300, 18), Palette.Tray.WithAlpha(0.5f));
        overlay.AddIcon(Icons.Previous, 56, Palette.Tray, new Vector2(-216, 0));
        overlay.AddIcon(Icons.Next, 56, Palette.Tray, new Vector2(216, 0));
        AddKnob(frame, overlay, new(-100, 0), new(100, 0));
    }

    /// <summary>
    /// The hand presses at every stop and the path loops, so the knob can copy its position in
    /// every frame without the test that the card needs.
    /// </summary>
    static void AddKnob(PageFrame frame, UiRect overlay, params Vector2[] places)
    {
        var knob = overlay.AddBox(new Vector2(88), Palette.Orange);
        knob.Material = new SlabFinish(6);
        var hand = AddPath(overlay, isLooped: true, [.. places.Select(place => (place, true))]);
        frame.Add(new EachFrame(() => knob.Rect.AnchoredPosition = hand.AnchoredPosition));
    }

    /// <summary>
    /// The hand and its stops are children of the same overlay as the card or knob that follows,
    /// which is why callers can copy AnchoredPosition across without converting it.
    /// </summary>
    static UiRect AddPath(UiRect overlay, bool isLooped, params (Vector2 Place, bool Pressed)[] stops)
    {
        var hand = overlay.AddRect("Hand", Vector2.Zero);
        hand.AddHand();
        overlay.Add(new PathFtue
        {
            handT = hand,
            isLooped = isLooped,
            points =
            [
                .. stops.Select(stop => new PathFtue.PathPoint
                {
                    target = overlay.AddRect("Stop", Vector2.Zero, stop.Place).SceneObject,
                    shouldFingerPress = stop.Pressed,
                    handSpeed = 240,
                }),
            ],
        });
        return hand;
    }
}
