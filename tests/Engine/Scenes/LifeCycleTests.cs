/*
 * Checks the order in which a scene's objects get their hooks, and what becomes of them when they
 * are switched, destroyed, given a new parent or meet an error. Spies write their hooks into the
 * shared diary; a test builds objects, advances frames through Run and compares the lines.
 * Diary.Clear marks where the part of interest begins, since a spy made outside Run.Open is
 * injected, created and enabled at once.
 */
using OM.Tevra.Patterns;
using OM.Tevra.Utilities;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Engine.Scenes;

public sealed class LifeCycleTests : SceneTest
{
    readonly List<string> diary = [];

    [Fact]
    public void A_scene_is_built_whole_and_injected_before_any_hook_and_enabled_before_any_first_frame()
    {
        // The builder's own line comes before both injections, so objects added inside Run.Open
        // wait for the whole scene. Each later stage then runs for both spies before the next
        // begins.
        Run.Open(() =>
        {
            Spy.In(diary, "a");
            Spy.In(diary, "b");
            diary.Add("built");
            return diary;
        });
        Run.Step();

        Assert.Equal(
            "built, a inject, b inject, a create, b create, a enable, b enable, a gain, b gain, a first, b first",
            string.Join(", ", diary.TakeWhile(line => line != "a frame")));
    }

    [Fact]
    public void A_singleton_is_found_before_its_own_hooks_have_run()
    {
        Camera? found = null;
        var camera = Run.Open(() =>
        {
            // The spy is added before the camera, so its create hook runs while the camera's own
            // hooks are still to come; the lookup must find the camera by its being in the scene.
            Spy.In(diary, "early").On["create"] = () => found = Singleton<Camera>.Instance;
            return ObjectAt().Add(new Camera());
        });

        Assert.Same(camera, found);
    }

    [Fact]
    public void A_frame_runs_its_stages_in_order()
    {
        var spy = Spy.In(diary, "a");
        spy.StartRoutine(Helper.InvokeAction(() => diary.Add("routine"), 0));
        Tween.After(0, () => diary.Add("tween"));
        Mailbox.Post(() => diary.Add("answer"));
        // Asked for before the frame, the destruction still lets the object go through all stages;
        // disable and destroy come last.
        spy.SceneObject.Destroy();
        diary.Clear();

        // A frame as long as two physics steps gives two physics lines before the one frame line.
        Run.Step(2 * Clock.PhysicsStep);

        Assert.Equal(
            "a gain, answer, a first, a physics, a physics, a frame, tween, routine, a after, a disable, a destroy",
            string.Join(", ", diary));
    }

    [Fact]
    public void Switching_an_object_runs_its_hooks_at_once_and_leaves_hidden_children_alone()
    {
        var parent = Spy.In(diary, "parent");
        Spy.In(diary, "child", parent);
        Spy.In(diary, "hidden", parent).SetActive(false);
        diary.Clear();

        parent.SetActive(false);
        parent.SetActive(true);

        // No frame is stepped before this, so the hooks ran inside SetActive. The hidden child was
        // switched off by itself, so its parent's change alters nothing for it.
        Assert.Equal(["parent disable", "child disable", "parent enable", "child enable"], diary);
    }

    [Fact]
    public void A_destroyed_object_lasts_to_the_end_of_the_frame_and_then_reads_as_missing()
    {
        var parent = Spy.In(diary, "parent");
        var child = Spy.In(diary, "child", parent);
        var existedAfterwards = false;
        parent.On["frame"] = parent.SceneObject.Destroy;
        // The after hook comes later in the frame than the parent's call to Destroy, so it sees
        // whether the child is still there.
        child.On["after"] = () => existedAfterwards = child.Exists();

        Run.Step();

        Assert.True(existedAfterwards);
        Assert.False(parent.Exists() || child.Exists() || child.Transform.Exists());
        Assert.Null(Stage.Find<Spy>());
        // The child goes with its parent, and its destroy hook must run once.
        Assert.Single(diary, "child destroy");
    }

    [Fact]
    public void A_new_parent_does_not_bring_a_destroyed_object_back()
    {
        var (gone, parent) = (ObjectAt(), ObjectAt());
        gone.SceneObject.Destroy();
        Run.Step();

        gone.SetParent(parent);

        Assert.Empty(parent.Children);
    }

    [Fact]
    public void An_error_in_a_hook_or_a_callback_is_logged_and_ends_only_that_one()
    {
        Action fail = () => throw new InvalidOperationException("broken");
        Spy.In(diary, "faulty").On["frame"] = fail;
        Spy.In(diary, "sound");
        Mailbox.Post(fail);
        Mailbox.Post(() => diary.Add("answer"));
        Tween.After(0, fail);
        Tween.After(0, () => diary.Add("call"));

        Run.Step();

        // One error each from the frame hook, the posted callback and the tween. The "faulty
        // after" line shows that the object whose hook threw still gets its later hooks.
        ExpectedErrors = 3;
        Assert.Superset(new HashSet<string> { "answer", "sound frame", "call", "faulty after" }, diary.ToHashSet());
    }

    [Fact]
    public void Focus_events_alternate_from_a_gain_and_no_game_time_passes_out_of_focus()
    {
        Spy.In(diary, "a");
        Run.App.SetFocus(true);
        Run.Step();
        var time = Clock.Time;

        Run.App.SetFocus(false);
        Run.App.SetFocus(false);
        // A second loss in a row adds no line, and a whole second run out of focus leaves the
        // game's clock where it was.
        Run.Run(1);
        Assert.Equal(time, Clock.Time);

        Run.App.SetFocus(true);
        Run.Step();
        // Ending the run while it has the focus gives a loss first and then the quit.
        Run.App.Dispose();
        Assert.Equal(
            ["a gain", "a loss", "a gain", "a loss", "a quit"],
            diary.Where(line => line is "a gain" or "a loss" or "a quit"));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 1)]
    public void Moving_under_a_parent_of_no_size_and_out_again_gives_numbers(float x, float y, float z)
    {
        // Fitting a child under a scale of 0 invites a division by zero. The length is finite if
        // all three coordinates are, so one infinity or NaN in any of them fails the test.
        var (child, parent) = (ObjectAt(1, 2, 3), ObjectAt(4, 5, 6));
        parent.LocalScale = new Vector3(x, y, z);

        child.SetParent(parent);
        child.Position = Vector3.One;
        parent.LocalScale = Vector3.One;
        child.SetParent(null);

        Assert.True(float.IsFinite(child.Position.Length()));
        Assert.Equal(Vector3.One, child.WorldScale);
    }

    [Fact]
    public void A_new_parent_keeps_an_object_where_it_stands()
    {
        // Keeping the child in place under a turned parent of scale 2 needs new local values; its
        // local scale, for one, must become 0.5 for its world scale to stay 1.
        var (child, parent) = (ObjectAt(1, 2, 3), ObjectAt(4, 5, 6));
        (parent.LocalAngles, parent.LocalScale) = (new Vector3(20, 90, 40), new Vector3(2));

        child.SetParent(parent);

        AssertNear(new Vector3(1, 2, 3), child.Position);
        AssertNear(Vector3.UnitZ, child.Forward);
        AssertNear(Vector3.One, child.WorldScale);
    }
}
