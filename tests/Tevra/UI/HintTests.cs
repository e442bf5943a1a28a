/*
 * Checks the tutorial hand that travels along a path of targets, and the switches that show
 * tutorial overlays. Most tests build a path with ShowPath, which leads over A, B and C with a
 * press at B, and then measure how long the hand takes to arrive somewhere. Each RunUntil counts
 * from where the last one stopped, so the expected times are those of single legs. The hand's
 * rotation tells whether it is pressing.
 */
using OM.Tevra.UI.TapFeedback;
using OM.Tevra.UI.Tutorial;
using OM.Tevra.Utilities;
using Quenfold.Scenes;

namespace Quenfold.Tests.Tevra.UI;

public sealed class HintTests : WidgetTest
{
    /// <summary>
    /// A to B is 600 units and B to C 300. At 300 units a second that takes two seconds and one.
    /// </summary>
    static readonly Vector2 A = new(-300, 0), B = new(300, 0), C = new(300, 300);
    static readonly Vector3 Pressed = new(30, 0, 15);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hand_presses_and_releases_along_its_path_while_the_game_is_paused(bool isLooped)
    {
        var hand = ShowPath(isLooped).handT;
        Clock.TimeScale = 0;

        // The hand reaches B still upright, as the press begins only after the arrival.
        Assert.Equal(2, Run.RunUntil(() => hand.AnchoredPosition == B), 0.1f);
        Assert.True(IsAt(hand, Vector3.Zero));
        // 0.3 seconds for the press and one for the way; the hand stays pressed while it moves to
        // C.
        Assert.Equal(1.3f, Run.RunUntil(() => hand.AnchoredPosition == C), 0.1f);
        Assert.True(IsAt(hand, Pressed));

        // A looped path travels back from C to A, about 671 units or 2.24 seconds. Otherwise the
        // hand jumps there as soon as the release of 0.2 seconds is over.
        var wayBack = isLooped ? Vector2.Distance(C, A) / 300 : 0;
        Assert.Equal(0.2f + wayBack, Run.RunUntil(() => hand.AnchoredPosition == A), 0.1f);
        Assert.True(IsAt(hand, Vector3.Zero));
    }

    [Fact]
    public void A_hand_that_is_disabled_in_a_press_rests_upright_and_later_follows_targets_that_moved()
    {
        var path = ShowPath(isLooped: false);
        // The press at B lasts from 2.0 to 2.3 seconds, so this stops in the middle of it.
        Run.Run(2.2f);

        path.Enabled = false;
        Run.Run(1);
        Assert.Equal(A, path.handT.AnchoredPosition);
        Assert.True(IsAt(path.handT, Vector3.Zero));

        ((UiRect)path.points[1].target.Transform).AnchoredPosition = Vector2.Zero;
        path.Enabled = true;
        // The moved target is read afresh: from A to the centre is 300 units, hence one second.
        Assert.Equal(1, Run.RunUntil(() => path.handT.AnchoredPosition == Vector2.Zero), 0.1f);
    }

    [Fact]
    public void A_cloned_path_leads_to_its_own_targets()
    {
        var path = ShowPath(isLooped: false);

        var copy = path.Transform.CloneTransform().Get<PathFtue>()!;

        // The targets are children of the cloned object, so the copy's references must point to
        // the new children while the original keeps its own.
        Assert.All(copy.points, point => Assert.Same(copy.Transform, point.target.Transform.Parent));
        Assert.All(path.points, point => Assert.Same(path.Transform, point.target.Transform.Parent));
    }

    [Fact]
    public void The_hand_finds_an_object_of_the_world_and_stays_put_without_a_path()
    {
        var (pointing, idle) = Show(canvas =>
        {
            new SceneObject("Camera").Add(new Camera { FlatHalfHeight = 4.8f });
            var thing = new SceneObject("Thing", null, new Transform { LocalPosition = new Vector3(1, -2, 5) });
            return (AddPath([new() { target = thing }]), AddPath([]));

            UiRect AddPath(PathFtue.PathPoint[] points) =>
                canvas.Add(new PathFtue { handT = canvas.AddRect("Hand", Vector2.One, B), points = points }).handT;
        });

        Run.Run(0.5f);

        // With this camera one world unit covers 100 canvas units, and the depth of 5 plays no
        // part.
        Assert.True(Vector2.Distance(new Vector2(100, -200), pointing.AnchoredPosition) < 0.01f);
        Assert.Equal(B, idle.AnchoredPosition);
        Assert.Empty(Run.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_ripples_at_the_hand_if_it_is_asked_to(bool ripples)
    {
        var path = Show(canvas =>
        {
            TapRipples.Build();
            return canvas.Add(new PathFtue { handT = canvas.AddRect("Hand", Vector2.One, C), points = [] });
        });

        // The path is empty, so the press is started by hand.
        path.StartRoutine(path.Tap(0.4f, ripples));
        Run.Run(0.5f);

        // Without ripples both sides are null, which means that no feedback object was made.
        Assert.Equal(ripples ? path.handT.Position : null, Stage.Find<TapFeedback>()?.Transform.Position);
    }

    [Fact]
    public void Each_switch_works_its_own_overlay_and_a_missing_one_is_ignored()
    {
        var (drop, drag) = Show(canvas =>
        {
            canvas.Add(new FtueUI());
            return (canvas.AddChild("PathDragDropFtue").SceneObject, canvas.AddChild("DragFtue").SceneObject);
        });

        // There is no joystick overlay here, so this must pass without an error or any effect on
        // the other two.
        FtueUI.Required.JoystickFtue(false);
        FtueUI.Required.DragDropFtue(false);
        Assert.Equal((false, true), (drop.IsActive, drag.IsActive));

        FtueUI.Required.DragDropFtue(true);
        FtueUI.Required.DragFtue(false);
        Assert.Equal((true, false), (drop.IsActive, drag.IsActive));
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The limit
    /// allows about 1.6 degrees.
    /// </summary>
    static bool IsAt(UiRect hand, Vector3 angles) =>
        Math.Abs(Quaternion.Dot(hand.Rotation, Rotations.FromEuler(angles))) > 0.9999f;

    PathFtue ShowPath(bool isLooped) => Show(canvas => canvas.Add(new PathFtue
    {
        handT = canvas.AddRect("Hand", Vector2.One),
        isLooped = isLooped,
        points =
        [
            .. new[] { A, B, C }.Select(place => new PathFtue.PathPoint
            {
                target = canvas.AddRect("Point", Vector2.One, place).SceneObject,
                shouldFingerPress = place == B,
            }),
        ],
    }));
}
