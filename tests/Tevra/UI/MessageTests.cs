/*
 * Checks the toast messages, the fading of a group of images and the input blocker. The toast
 * tests take their timings and holders from the sender, so they follow its settings. Alpha,
 * position and the active state are read at moments just before, during and after a fade, and the
 * blocker is judged by the angle of its image and by whether a tap lands on the UI.
 */
using OM.Tevra.UI.Messages;
using Playtest.Headless;
using Quenfold.Scenes;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Tevra.UI;

public sealed class MessageTests : SceneTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_toast_rises_a_quarter_of_any_screen_stays_and_fades_while_the_game_is_paused(float density)
    {
        Display.Size = Display.DesignSize * density;
        // With game time stopped, the toast can only move if it runs on unscaled time.
        Clock.TimeScale = 0;
        var sender = Run.Open(Overlays.Toasts);
        var toast = sender.messageHolders[0];
        var label = toast.GetInChildren<Label>()!;
        Run.Step();

        sender.SpawnMessage("Hello");
        // Stops 0.05 seconds before the fade is due, when the label must still be fully opaque.
        Run.Run(sender.scaleUpDuration + sender.waitTime - 0.05f);
        Assert.Equal(("Hello", 1), (label.Text, label.Alpha));
        // The height is compared as a fraction of the screen, so one number holds for both
        // densities.
        Assert.Equal(0.75f, HeadlessRun.ScreenPointOf(toast).Y / Display.Size.Y, 0.01f);

        // The 0.05 makes up the rest of the wait, so this ends halfway through the fade.
        Run.Run(0.05f + sender.alphaDuration / 2);
        Assert.Equal(0.5f, label.Alpha, 0.1f);
        Run.Run(sender.alphaDuration);
        Assert.Empty(Drawn());
    }

    [Fact]
    public void One_toast_too_many_starts_afresh_in_the_place_of_the_oldest()
    {
        var sender = Run.Open(Overlays.Toasts);
        var (oldest, next) = (sender.messageHolders[0], sender.messageHolders[1]);
        // One message per holder uses them all up, so the next one has to take a holder that is
        // still busy.
        foreach (var _ in sender.messageHolders)
            sender.SpawnMessage("Old");
        // Waits until the oldest toast is mid-fade; the fade must not carry on into the new
        // message.
        Run.RunUntil(() => oldest.GetInChildren<Label>()!.Alpha < 0.5f);

        sender.SpawnMessage("New");
        // Read without a step in between, so the reset has to happen within SpawnMessage itself.
        Assert.Equal((Vector3.Zero, Vector2.Zero), (oldest.LocalScale, oldest.AnchoredPosition));

        Run.Run(1);
        Assert.Equal(("New", 1), (oldest.GetInChildren<Label>()!.Text, oldest.GetInChildren<Label>()!.Alpha));
        Assert.Equal((true, false), (oldest.SceneObject.IsActive, next.SceneObject.IsActive));
    }

    [Fact]
    public void A_group_fades_each_member_in_proportion_to_its_own_alpha()
    {
        var own = Canvas.Create("Group").Add(new Image());
        var (full, half, excluded, removed) = (Child(1), Child(0.5f), Child(1), Child(1));
        half.SetActive(false);
        var group = own.Add(new AlphaGroup { excludeList = [excluded] });
        group.Remove(removed);

        // Going to zero first shows that the own alphas are remembered: a group that multiplied
        // the current values could not come back from 0.
        group.SetAlpha(0);
        group.SetAlpha(0.5f);

        // The half member ends at 0.5 * 0.5 = 0.25 although it is inactive. The group's own image,
        // the excluded child and the removed one keep 1.
        Assert.Equal([1, 0.5f, 0.25f, 1, 1], new[] { own, full, half, excluded, removed }.Select(image => image.Alpha));

        Image Child(float alpha) => own.AddStretched("Child").Add(new Image { Alpha = alpha });
    }

    [Fact]
    public void The_blocker_takes_presses_and_spins_at_its_speed_however_often_it_is_shown()
    {
        var blocker = Run.Open(() => Overlays.Blocker(Canvas.Create("Screen")));
        blocker.SetBlockerPanelActive(true);
        Run.Run(0.7f);

        // Showing the blocker again while it is shown must not add a second spin to the running
        // one.
        blocker.SetBlockerPanelActive(true);
        Run.Run(1.5f);
        AssertNear(-Vector3.UnitX, blocker.imgLoading.Up, within: 0.01f);
        Run.Tap(Vector2.One);
        Assert.True(Pointer.PressedOnUi);

        blocker.SetBlockerPanelActive(false);
        var stoppedAt = blocker.imgLoading.LocalRotation;
        Run.Tap(Vector2.One);
        Assert.Equal((false, stoppedAt), (Pointer.PressedOnUi, blocker.imgLoading.LocalRotation));
    }
}
