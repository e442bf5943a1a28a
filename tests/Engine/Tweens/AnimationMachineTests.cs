/*
 * Drives an animation machine with three clips through a headless run and checks which clip it
 * samples and how far along; the clips' callbacks write to one shared tuple, so the last sample is
 * what the asserts see.
 */
using Playtest.Headless;

namespace Quenfold.Tests.Engine.Tweens;

public class AnimationMachineTests
{
    [Fact]
    public void Parameters_choose_the_clip_and_its_pace_and_a_trigger_fires_once()
    {
        using var run = new HeadlessRun();
        var shown = (Clip: "", Share: 0f);
        var idle = new Clip(1, share => shown = ("idle", share), Loops: true);
        var walk = new Clip(1, share => shown = ("walk", share), Loops: true);
        var jump = new Clip(0.5f, share => shown = ("jump", share));
        var machine = run.Open(() => new SceneObject("Walker").Add(new AnimationMachine
        {
            Parameters = ["Walks", "Jump", "Speed"],
            SpeedParameter = "Speed",
            Clip = idle,
            Transitions =
            [
                new(null, jump, m => m.TakeTrigger("Jump")),
                new(jump, idle, m => m.IsAtEnd),
                new(idle, walk, m => m["Walks"] != 0),
            ],
        }));

        // Speed 2 doubles the pace, so 0.1 s of running covers 0.2 s of the 0.5 s jump, a share of
        // 0.4.
        machine.SetFloat(AnimationMachine.IdOf("Speed"), 2);
        machine.SetTrigger(AnimationMachine.IdOf("Jump"));
        run.Run(0.1f);
        Assert.Equal("jump", shown.Clip);
        Assert.Equal(0.4f, shown.Share, 0.001f);

        // At double pace the jump ends after 0.25 s. Idle then stays on, because taking the
        // trigger has used it up.
        run.Run(0.3f);
        Assert.Equal("idle", shown.Clip);

        machine.SetBool(AnimationMachine.IdOf("Walks"), true);
        run.Step();
        Assert.Equal("walk", shown.Clip);
    }
}
