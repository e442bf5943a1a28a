/*
 * Drives a stack of objects that follows an anchor, through adding, cutting, pulling out and the
 * size wave. The tests build it with StackOf, change it, then let simulated time pass, because
 * objects arrive, slide and swell over several frames. They read stackList, whose order has to
 * match each object's stackIndex.
 */
using OM.Tevra.Utilities.Stacks;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Tevra.Utilities;

public class StackTests : SceneTest
{
    [Theory]
    [InlineData(CollectWay.up, 0, 2.4f, 0)]
    [InlineData(CollectWay.back, 0, 0, -2.4f)]
    [InlineData(CollectWay.left, -2.4f, 0, 0)]
    public void A_stack_trails_its_anchor_and_settles_in_line(CollectWay way, float x, float y, float z)
    {
        var stack = StackOf(3, way);
        var anchor = stack.initTransform;

        (anchor.Position, anchor.Angles) = (new Vector3(0, 10, 0), new Vector3(0, 90, 0));
        Run.Step(Clock.PhysicsStep);
        // After one physics step the lowest object has covered only a fifth of the anchor's jump
        // of 10.
        Assert.Equal(2, stack.stackList[0].Transform.Position.Y, 0.01f);

        Run.Run(3);
        AssertNear(new Vector3(x, 10 + y, z), stack.LastCollectablePos);
        // The objects do take over the anchor's quarter turn, which brings their forward axis from
        // Z to X.
        AssertNear(Vector3.UnitX, stack.stackList[2].Transform.Forward);
    }

    [Fact]
    public void A_new_batch_cuts_the_running_one_short()
    {
        var stack = StackOf(0);

        stack.AddCollectableAsync(3);
        Run.Run(0.1f);
        stack.AddCollectableAsync(2);
        Run.Run(1);

        // Four objects, not five: two of the first three had arrived after 0.1 s, and the third
        // never comes. The indices must have no gap.
        Assert.Equal([0, 1, 2, 3], stack.stackList.Select(stacked => stacked.stackIndex));
    }

    [Theory]
    [InlineData(2, 2, 3, 0)]
    [InlineData(4, 4, 1, 1)]
    [InlineData(5, 5, 0, 0)]
    public void A_cut_leaves_the_upper_part_behind_but_destroys_a_lone_top(
        int index, int left, int updates, int destroyed)
    {
        var stack = StackOf(5);
        // A copy of the list, since the cut takes objects out of stackList and they must still be
        // checked afterwards.
        var (all, raised) = (stack.stackList.ToList(), 0);
        stack.OnStackListUpdated += () => raised++;

        stack.RemoveAtFromGivenIndexOfList(index);
        Run.Step();

        Assert.Equal((left, updates, destroyed), (stack.stackList.Count, raised, all.Count(one => one.IsDestroyed)));
    }

    [Fact]
    public void The_stack_closes_up_over_an_object_that_is_pulled_out()
    {
        var stack = StackOf(3);
        var (pulled, top) = (stack.stackList[1], stack.stackList[2]);

        stack.RemoveAtGivenIndexOfList(1);
        Run.Run(2);

        Assert.Equal((true, 1), (pulled.IsDestroyed, top.stackIndex));
        AssertNear(new Vector3(0, 1.2f, 0), top.Transform.Position);
    }

    [Fact]
    public void The_wave_after_a_batch_runs_from_the_top_down_and_leaves_no_trace()
    {
        var stack = StackOf(0);
        stack.isMexicanWaveOn = true;
        stack.AddCollectableAsync(4);

        Run.RunUntil(() => stack.stackList.Count == 4 && SizeOf(3) > 1.4f);
        // The top object has just swollen; the lowest, three places down, must follow about 0.2 s
        // later.
        Assert.Equal(0.2f, Run.RunUntil(() => SizeOf(0) > 1.4f), 0.02f);
        Run.Run(0.3f);
        Assert.Equal(1, SizeOf(0));

        float SizeOf(int index) => stack.stackList[index].modelHolder.LocalScale.X;
    }

    /// <summary>
    /// Each object gets a "Model" child, whose size the wave test reads. The second that runs
    /// before the return lets the whole batch arrive.
    /// </summary>
    CollectibleStackHandler StackOf(int count, CollectWay way = CollectWay.up)
    {
        var stack = ObjectAt().Add(new CollectibleStackHandler
        {
            initTransform = ObjectAt(),
            CollectWay = way,
            stackObject = _ =>
            {
                var stacked = ObjectAt();
                return stacked.Add(new StackObject { modelHolder = stacked.AddChild("Model") }).SceneObject;
            },
        });
        stack.AddCollectableAsync(count);
        Run.Run(1);
        return stack;
    }
}
