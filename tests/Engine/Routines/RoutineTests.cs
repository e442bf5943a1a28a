/*
 * Checks when routines run, what ends them and how waits follow the clock. Tests start the endless
 * Count on owner, step frames through Run, and then read steps, which the routines of a test
 * share, or the handle that the start gave back. xUnit makes a new instance for each test, so the
 * counter begins at zero.
 */
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Engine.Routines;

public sealed class RoutineTests : SceneTest
{
    readonly Spy owner;
    int steps;

    public RoutineTests() => owner = Spy.In([], "owner");

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_the_second_in_a_later_frame()
    {
        var stepsAtStart = 0;
        owner.On["first"] = () =>
        {
            owner.StartRoutine(Count());
            stepsAtStart = steps;
        };

        Run.Step();
        Assert.Equal((1, 1), (stepsAtStart, steps));

        Run.Step();
        Assert.Equal(2, steps);
    }

    [Theory]
    [InlineData("destroyed", false)]
    [InlineData("hidden for a moment", false)]
    [InlineData("disabled", true)]
    public void A_routine_dies_with_its_owner(string fate, bool goesOn)
    {
        owner.StartRoutine(Count());
        if (fate == "destroyed")
            owner.SceneObject.Destroy();
        // The object is active again before the next frame, so a routine that stays dead was ended
        // by the hiding itself.
        owner.SetActive(fate != "hidden for a moment");
        owner.SetActive(true);
        owner.Enabled = fate != "disabled";
        Run.Step();
        var before = steps;

        Run.Step();

        Assert.Equal(goesOn, steps > before);
    }

    [Fact]
    public void A_routine_can_stop_all_routines_of_its_owner_itself_included()
    {
        owner.StartRoutine(Count(atSecondStep: owner.StopAllRoutines));
        owner.StartRoutine(Count());

        Run.Run(1);

        // Two first steps inside the start calls and the first routine's second step make 3; a
        // second step of the other would make 4.
        Assert.Equal(3, steps);
    }

    [Fact]
    public void An_error_is_logged_and_ends_only_its_own_routine()
    {
        var faulty = owner.StartRoutine(Count(atSecondStep: () => throw new InvalidOperationException("broken")));
        var sound = owner.StartRoutine(Count());

        Run.Run(1);

        ExpectedErrors = 1;
        Assert.Equal((true, false), (faulty.IsOver, sound.IsOver));
    }

    [Fact]
    public void Only_real_time_passes_while_the_time_scale_is_zero()
    {
        Clock.TimeScale = 0;
        var (scaled, real) = (After(Wait.Seconds(1)), After(Wait.RealSeconds(1)));

        Assert.Equal(1, Run.RunUntil(() => real.IsCompleted), 0.001f);
        Assert.False(scaled.IsCompleted);

        Clock.TimeScale = 2;
        // One scaled second at double speed takes 0.5 real seconds; less would mean that it had
        // counted on at scale zero.
        Assert.Equal(0.5f, Run.RunUntil(() => scaled.IsCompleted), 0.001f);

        static async Task After(Wait wait) => await wait;
    }

    IEnumerator<Wait> Count(Action? atSecondStep = null)
    {
        for (var own = 1; ; own++)
        {
            // Counted before the action, so a step that throws or stops its own routine still
            // counts.
            steps++;
            if (own == 2)
                atSecondStep?.Invoke();
            yield return Wait.NextFrame;
        }
    }
}
