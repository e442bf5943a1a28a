/*
 * Checks what a change of scene ends and what it leaves running. The constructor registers two
 * scenes with one builder and starts the first; its spy is named "old", and that of any later
 * build "new", so a line in the diary tells which scene it came from. Run then plays long enough
 * for leftover work to come due.
 */
using OM.Tevra.Utilities;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Engine.Scenes;

public sealed class SceneSwitchTests : SceneTest
{
    readonly List<string> diary = [];
    int builds;

    public SceneSwitchTests()
    {
        Stage.Register("Scenes/First", Build);
        Stage.Register("Scenes/Second", Build);
        Run.App.Start("First");

        void Build() => Spy.In(diary, ++builds == 1 ? "old" : "new");
    }

    [Theory]
    [InlineData("load")]
    [InlineData("reload")]
    [InlineData("held load")]
    public void Nothing_of_the_old_scene_acts_on_the_new_one(string route)
    {
        var old = Stage.Find<Spy>()!;
        LeaveWorkBehind(old);
        // Runs while the old scene is being taken down, so even a call or an object made this late
        // must not reach the new one.
        old.On["disable"] = () =>
        {
            Tween.After(0, () => diary.Add("old parting call"));
            Spy.In(diary, "old stray");
        };

        if (route == "reload")
            Stage.Reload();
        else if (route == "load")
            Stage.Load("Scenes/Second");
        else
            HoldForSomeFrames(Stage.Load("Second")!);
        // Two seconds outlast the one-second work left behind, so whatever survived the switch
        // would have written its line by now.
        Run.Run(2);

        // The new spy's first line marks the switch: the old object must be destroyed before it,
        // and no old line may follow.
        var switched = diary.IndexOf("new inject");
        Assert.Contains("old destroy", diary[..switched]);
        Assert.DoesNotContain(diary[switched..], line => line.StartsWith("old"));
        Assert.Equal(2, builds);
    }

    [Fact]
    public void A_lasting_object_keeps_its_routines_and_tweens_across_a_load()
    {
        var lasting = Spy.In([], "lasting");
        lasting.SceneObject.SurvivesLoads = true;
        lasting.Transform.MoveTo(Vector3.One, 1);
        lasting.StartRoutine(Helper.InvokeAction(() => diary.Add("routine"), 1));

        Stage.Load("Second");
        Run.Run(2);

        Assert.Equal(Vector3.One, lasting.Transform.Position);
        Assert.Contains("routine", diary);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_leaves_the_open_one_alone()
    {
        Assert.Null(Stage.Load("Nowhere"));
        Run.Step();

        ExpectedErrors = 1;
        Assert.Contains("Nowhere", Run.Errors[0]);
        Assert.Equal("First", Stage.ActiveScene!.Name);
    }

    void LeaveWorkBehind(Spy old)
    {
        Tween.After(1, () => diary.Add("old call"));
        old.Transform.MoveTo(Vector3.One, 1).WhenDone(() => diary.Add("old tween"));
        // Call, tween, routine and task are each due after one second, well past the 0.1 seconds
        // of a held load.
        old.StartRoutine(Helper.InvokeAction(() => diary.Add("old routine"), 1));
        Routine.Follow(Await());

        async Task Await()
        {
            await Wait.Seconds(1);
            diary.Add("old task");
        }
    }

    void HoldForSomeFrames(SceneLoad load)
    {
        load.MaySwitch = false;
        Run.Run(0.1f);
        // Loading stops at ReadyProgress with one build counted: the new scene is not built until
        // the switch is allowed.
        Assert.Equal((SceneLoad.ReadyProgress, 1), (load.Progress, builds));
        load.MaySwitch = true;
    }
}
