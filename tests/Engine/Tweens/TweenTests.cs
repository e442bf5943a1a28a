/*
 * Checks tweens, sequences and delayed calls by running a headless scene for set amounts of time.
 * The tests start tweens, many of them on the one shared subject, let time pass or complete them
 * at once, and then look at positions and at the order of names in the call log. Call makes the
 * callbacks that fill this log. xUnit builds a new instance for each case, so the subject and the
 * log start fresh.
 */
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Engine.Tweens;

public sealed class TweenTests : SceneTest
{
    /// <summary>
    /// The two differ by 8 in X alone, so progress can be read off one coordinate.
    /// </summary>
    static readonly Vector3 Rest = new(1, 2, 3), Far = new(9, 2, 3);

    readonly Transform subject;
    readonly List<string> calls = [];

    public TweenTests() => subject = ObjectAt(Rest.X, Rest.Y, Rest.Z);

    [Fact]
    public void A_tween_waits_out_its_delay_and_eases_out_by_default()
    {
        subject.MoveTo(Far, 1).WithDelay(0.5f).WhenDone(Call("done"));

        Run.Run(0.5f);
        AssertNear(Rest, subject.Position);
        // Half way through its second the default ease has covered 1 - 0.5 * 0.5 = 0.75 of the
        // way, so X is at 7.
        Run.Run(0.5f);
        AssertNear(Vector3.Lerp(Rest, Far, 0.75f), subject.Position);
        Run.Run(0.5f);
        Assert.Equal(Far, subject.Position);
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void Delayed_calls_ignore_the_time_scale_and_tweens_follow_it()
    {
        Clock.TimeScale = 0;
        subject.MoveTo(Far, 0.1f).WhenDone(Call("moved"));
        Tween.After(0.5f, Call("called"));

        // RunUntil gives back the seconds that passed. With the time scale at 0 the move gets
        // nowhere, so "moved" stays out of the log.
        Assert.Equal(0.5f, Run.RunUntil(() => calls.Count > 0), 0.001f);
        Assert.Equal(["called"], calls);
    }

    [Fact]
    public void Two_tweens_on_one_property_both_reach_their_callbacks()
    {
        subject.MoveTo(Far, 0.5f).WhenDone(Call("slow"));
        subject.MoveTo(-Far, 0.2f).WhenDone(Call("quick"));

        Run.Run(1);

        Assert.Equal(["quick", "slow"], calls);
    }

    [Fact]
    public void A_kill_fires_no_callback_and_killing_a_finished_tween_touches_no_other()
    {
        var finished = Tween.After(0, Call("finished"));
        Run.Step();
        Tween.After(0.1f, Call("later"));
        var (step, destroyed) = (Tween.After(0.1f, Call("step")), ObjectAt());
        // Killing the step drops its own callback, yet the sequence must still go on to the next
        // one.
        new Sequence().Then(step).Then(Call("next step"));
        subject.MoveTo(Far, 0.1f).WhenDone(Call("by target"));
        destroyed.MoveTo(Far, 0.1f).WhenDone(Call("with its target"));
        Tween.After(0.1f, Call("by id")).WithId("id");

        finished.Kill();
        step.Kill();
        subject.KillTweens();
        destroyed.SceneObject.Destroy();
        TweenRunner.Kill("id");
        Run.Run(1);

        Assert.Equal(["finished", "later", "next step"], calls);
        Assert.Equal(Rest, subject.Position);
    }

    [Theory]
    [InlineData("shake")]
    [InlineData("punch")]
    [InlineData("back and forth")]
    [InlineData("sequence back and forth")]
    public void Completing_a_movement_that_comes_back_restores_the_rest_value(string kind)
    {
        // Two loops back and forth end where they began, so completing has to land on Rest and not
        // on the goal of a single loop.
        var tween = kind switch
        {
            "shake" => subject.WobblePosition(Wobble.Shake(Vector3.One, 1)),
            "punch" => subject.WobblePosition(Wobble.Punch(Vector3.One, 1)),
            "back and forth" => subject.MoveTo(Far, 1).WithLoops(2, LoopKind.BackAndForth),
            _ => new Sequence().Then(subject.MoveTo(Far, 1)).Then(subject.MoveTo(-Far, 1))
                .WithLoops(2, LoopKind.BackAndForth),
        };
        Run.Run(0.1f);
        Assert.NotEqual(Rest, subject.Position);

        tween.Complete();

        AssertNear(Rest, subject.Position);
    }

    [Fact]
    public void A_step_of_a_sequence_takes_its_start_value_when_it_begins()
    {
        new Sequence()
            .Then(subject.MoveTo(Far, 0.5f))
            .Then(subject.MoveTo(Vector3.Zero, 1).WithEase(Ease.Linear));

        Run.Run(1);

        // The first step reaches Far at 0.5 s, and half of the linear second leads to (4.5, 1,
        // 1.5). A start value taken on creation would give (0.5, 1, 1.5) instead.
        AssertNear(Far / 2, subject.Position);
    }

    [Fact]
    public void A_long_frame_skips_no_call_of_a_looping_sequence()
    {
        new Sequence().Then(Call("a")).Pause(0.1f).Then(Call("b")).WithLoops(2).WhenDone(Call("done"));

        // This single step outlasts both loops, so the calls of each must be caught up on in
        // order.
        Run.Step(5);

        Assert.Equal(["a", "b", "a", "b", "done"], calls);
    }

    [Fact]
    public void Completing_all_survives_endless_loops_and_callbacks_that_make_or_kill_tweens()
    {
        var endless = ObjectAt().MoveTo(Far, 1).WithLoops(Tween.Forever);
        Tween? victim = null, made = null;
        Tween.After(1, () =>
        {
            victim!.Kill();
            made = Tween.After(1, Call("made"));
        });
        victim = Tween.After(1, Call("victim"));
        Tween.After(1, TweenRunner.CompleteAll);
        new Sequence().Then(subject.MoveTo(Far, 1)).Then(Call("inner")).WhenDone(Call("sequence"));

        TweenRunner.CompleteAll();

        // No time is run here, so "made" was completed before CompleteAll returned. Completing the
        // sequence passes over its inner call and fires only its own.
        Assert.Equal(["sequence", "made"], calls);
        Assert.Equal(Far, subject.Position);
        Assert.True(endless.IsActive);
        Assert.NotNull(made);
    }

    [Fact]
    public void A_jump_peaks_half_way_and_lands_on_its_goal()
    {
        subject.JumpTo(Far, height: 4, jumps: 1, seconds: 1);

        Run.Run(0.5f);
        // X is half way from 1 to 9, and Y stands the full height of 4 above 2.
        AssertNear(new Vector3(5, 6, 3), subject.Position);
        Run.Run(0.5f);
        AssertNear(Far, subject.Position);
    }

    Action Call(string name) => () => calls.Add(name);
}
