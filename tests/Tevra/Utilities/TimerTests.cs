/*
 * Checks when timers fire, end, stop and replace each other. The tests create timers whose
 * callbacks write to the shared list heard, let simulated time pass, and compare the list, so both
 * the order and the number of firings count.
 */
using OM.Tevra.Utilities.Timers;
using Quenfold.Tests.Support;
using Timer = OM.Tevra.Utilities.Timers.Timer;

namespace Quenfold.Tests.Tevra.Utilities;

public class TimerTests : SceneTest
{
    readonly List<string> heard = [];

    [Theory]
    [InlineData(3, false, "1 2 3 end@4")]
    [InlineData(1, true, "0 end@1")]
    [InlineData(0, false, "end@1")]
    [InlineData(0, true, "0 end@1")]
    [InlineData(-1, true, "0 1 2 3 4 5")]
    public void A_timer_fires_its_count_and_ends_a_period_later(int count, bool atOnce, string expected)
    {
        Timer.Create(() => heard.Add($"{Clock.Time:0}"), 1, "id", count, atOnce).OnTimerEnds =
            () => heard.Add($"end@{Clock.Time:0}");

        Run.Run(5.5f);

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.Equal(count < 0, Timer.IsFuncActive("id"));
    }

    [Fact]
    public void A_long_frame_is_caught_up_one_firing_a_frame()
    {
        Timer.Create(() => heard.Add($"frame {Clock.Frame}"), 0.5f);

        // The frame holds two periods of 0.5 s, but only one firing happens in it; the second
        // follows in frame 2. The third is due at 1.5 s, after the run stops at 1.4 s.
        Run.Step(1.2f);
        Run.Run(0.2f);

        Assert.Equal(["frame 1", "frame 2"], heard);
    }

    [Fact]
    public void Timers_that_end_stop_or_begin_during_a_frame_cost_the_others_no_turn()
    {
        Timer.Create(Say("ends"), 1, iteration: 0);
        Timer.Create(Say("a"), 1, "a");
        // This callback changes the set of timers in the middle of a frame: "a" has already fired,
        // "stopped" is still waiting and must stay silent, and "new" gets its turn within the same
        // frame.
        Timer.Create(() =>
        {
            Timer.StopTimer("a");
            Timer.StopAllTimers("stopped");
            Timer.Create(Say("new"), 1);
        }, 1);
        Timer.Create(Say("stopped"), 1, "stopped");
        Timer.Create(Say("b"), 1);

        Run.Step(1);

        Assert.Equal(["a", "b", "new"], heard);
    }

    [Fact]
    public void A_pause_holds_only_timers_in_game_time_and_a_namesake_replaces_the_earlier_one()
    {
        Timer.Create(Say("replaced"), 1, useUnscaledTime: true, "real");
        // The count of 1 keeps "real" from firing again after the pause, so the last list holds it
        // once.
        Timer.Create(Say("real"), 1, "real", stopAllWithSameID: true, useUnscaledDeltaTime: true, iteration: 1);
        Timer.Create(Say("game"), 1);

        TimeScaleUtilities.PauseGame();
        Run.Run(1.5f);
        Assert.Equal(["real"], heard);

        TimeScaleUtilities.ContinueGame();
        // The game timer made no progress during the pause and needs its full second now.
        Run.Run(1.1f);
        Assert.Equal(["real", "game"], heard);
    }

    [Fact]
    public void A_new_period_counts_from_the_next_firing_which_can_be_brought_forward()
    {
        var timer = Timer.Create(() => heard.Add($"{Clock.Time:0}"), 5);

        // The running period of 5 s is not changed by this. The next line leaves 1 s of it, and
        // only then do the steps of 2 s begin: 1, 3, 5.
        timer.SetBaseInterval(2);
        timer.SkipIntervalTo(1);
        Run.Run(5.5f);
        timer.DestroySelf();
        Run.Run(5);

        Assert.Equal(["1", "3", "5"], heard);
    }

    [Fact]
    public void Timers_end_with_their_scene_and_the_next_scene_can_have_its_own()
    {
        Timer.Create(Say("old"), 1, "old");

        // The new timer is made while its scene is being built, so clearing the old scene's timers
        // must not take it along.
        Run.Open(() => Timer.Create(Say("new"), 1));
        Run.Run(1.1f);

        Assert.Null(Timer.GetTimer("old"));
        Assert.Equal(["new"], heard);
    }

    Action Say(string word) => () => heard.Add(word);
}
