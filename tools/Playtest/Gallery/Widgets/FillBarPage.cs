/*
 * Compares a filling bar with a reversed one. Both bars get the same calls through Both, so they
 * stay on the same step and differ just in direction and colours. Restart sets them up when the
 * page opens and on demand; the other buttons then move them on from there.
 */
using Quenfold.Art;
using Quenfold.Puzzle.Hud;

namespace Playtest.Gallery.Widgets;

public sealed class FillBarPage : Page
{
    const int Steps = 5;
    const float StepSeconds = 0.5f;

    public override string Title => "Fill bar";
    public override string Caption => "From this level to the next in five steps. A reversed bar empties instead.";

    public override void Build(PageFrame frame)
    {
        frame.AddWell();
        var rising = AddBar(frame.Area, "Filling", y: 70, Palette.Cyan, Palette.Green);
        var falling = AddBar(frame.Area, "Reversed", y: -110, Palette.Red, Palette.Yellow);
        // Just the rising bar reports, so the pair gives one message.
        rising.OnComplete = () => frame.Status.Text = "Complete!";

        frame.Opened += () => Restart(2);
        // This step is relative to where the bar stands, while the button below names an absolute
        // step.
        frame.AddButton("One step", () => Both(bar => bar.ChangeFillBar(1, StepSeconds)));
        frame.AddButton("All the way", () => Both(bar => bar.SetFillBar(Steps, StepSeconds)));
        frame.AddButton("Start over", () => Restart(0));

        void Restart(int step)
        {
            frame.Status.Text = "";
            Both(bar =>
            {
                // The order matters: a fill still running would write over the reset, and the bar
                // must know its steps and direction before it is sent to one.
                bar.fillImage.KillTweens();
                bar.SetupFillBar(Steps, isReverse: bar == falling);
                bar.SetFillBar(step, StepSeconds);
            });
        }

        void Both(Action<FillBar> change)
        {
            change(rising);
            change(falling);
        }
    }

    static FillBar AddBar(UiRect area, string name, float y, Color start, Color end)
    {
        area.AddLabel(name, 24, new Vector2(200, 30), new Vector2(0, y + 52), color: Palette.Tray);
        var track = area.AddBox(new Vector2(340, 44), Palette.Shadow, new Vector2(0, y), corner: 0);
        // The fill is made before the badges, and both exist before the bar component is added to
        // the track.
        return track.Add(new FillBar
        {
            fillImage = track.AddStretched("Fill", margin: 6).Add(new Image { Corners = 6 }),
            levelText = AddBadge(Anchor.Left, -26),
            levelNextText = AddBadge(Anchor.Right, 26),
            startColor = start,
            endColor = end,
            animationCurve = Ease.OutCubic,
        });

        // Returns the label and not its box, as the bar needs to write the level number; the text
        // is empty until then.
        Label AddBadge(Vector2 anchor, float x)
        {
            var badge = track.AddBox(new Vector2(68), Palette.Ivory, new Vector2(x, 2), anchor, corner: 22);
            badge.Material = new SlabFinish(5);
            return badge.AddLabel("", 32, new Vector2(52), color: Palette.Ink);
        }
    }
}
