/*
 * Shows a countdown in game time and a coin that reports pointer events. Restart replaces the
 * running timer, whose ticks go through Show to the clock, bar and percentage. The coin works on
 * its own through listeners on its relay, and shares just the status line with the timer. Its
 * tweens run in real time, so it still responds while the game is paused.
 */
using OM.Tevra.Utilities;
using OM.Tevra.Utilities.Timers;
using Quenfold.Art;
using Quenfold.Puzzle.LevelData;
using Timer = OM.Tevra.Utilities.Timers.Timer;

namespace Playtest.Gallery.Utilities;

public sealed class TimersPage : Page
{
    const byte Seconds = 10;
    const string Countdown = "Countdown";

    public override string Title => "Timers and triggers";

    public override string Caption =>
        "A timer counts down in game time. The coin has an event trigger: hover over it, click it and drag it.";

    public override void Build(PageFrame frame)
    {
        frame.AddWell();
        var panel = frame.Area.AddPanel(new Vector2(420, 220), new Vector2(0, 100));
        var clock = panel.AddLabel("", 72, new Vector2(360, 80), new Vector2(0, 48), color: Palette.Ink);
        var track = panel.AddBox(new Vector2(340, 34), Palette.Ink, new Vector2(0, -22));
        var bar = track.AddBox(new Vector2(330, 24), Color.White);
        var percent = panel.AddLabel("", 24, new Vector2(360, 30), new Vector2(0, -72), color: Palette.FaintInk);
        AddCoin(frame);
        Restart();

        frame.AddButton("Restart", Restart);
        frame.AddButton("Pause", TimeScaleUtilities.PauseGame);
        frame.AddButton("Continue", TimeScaleUtilities.ContinueGame);

        void Restart()
        {
            // A fresh variable for each run, captured by its own timer. It is a byte, so a tick
            // past zero would wrap to 255; the ten iterations from 10 end exactly at 0.
            var left = Seconds;
            Show(left);
            // The shared ID stops the previous countdown, or two timers would write to the same
            // clock.
            Timer.Create(() => Show(--left), 1, Countdown, stopAllWithSameID: true, iteration: Seconds).OnTimerEnds =
                () => frame.Status.Text = $"Time is up for {RandomExtensions.GetRandomName(false, withSurname: true)}";
        }

        void Show(byte left)
        {
            // The cast comes before the division, so 7 of 10 gives 0.7 where whole numbers would
            // give 0.
            var share = (float)left / Seconds;
            clock.Text = TimeFormatter.ConvertSecondToMinute(left);
            percent.Text = $"{UsefulFunctions.GetPercentString(share)} left";
            (bar.FillAmount, bar.Color) = (share, UsefulFunctions.GetRedGreenColor(share).Darker(0.12f));
        }
    }

    static void AddCoin(PageFrame frame)
    {
        var home = new Vector2(0, -130);
        frame.Area.AddBox(new Vector2(132), Palette.TableDeep, home);
        var coin = frame.Area.AddCoin(104, home).Rect;
        var trigger = coin.Add(new PointerRelay());
        // These listeners are joined by the ones below, so a drag both reports itself and moves
        // the coin.
        foreach (var kind in Enum.GetValues<PointerEventKind>())
            trigger.AddListener(kind, pointer => frame.Status.Text = $"The coin heard: {pointer.Kind}");

        trigger.AddListener(PointerEventKind.Enter, _ => coin.ScaleTo(1.12f, 0.1f).InRealTime());
        trigger.AddListener(PointerEventKind.Exit, _ => coin.ScaleTo(1, 0.1f).InRealTime());
        trigger.AddListener(PointerEventKind.Drag, pointer => coin.Position = new Vector3(pointer.Position, 0));
        trigger.AddListener(PointerEventKind.EndDrag, _ =>
            coin.SlideTo(home, 0.3f).WithEase(Ease.OutBack).InRealTime());
    }
}
