/*
 * Checks the movement helpers: a throw along a drawn arc, a jump with squash and stretch, a blend
 * shape tween and the conversion between screen and world. Each test works out its expected
 * numbers from the arguments it passes and reads them at set moments of simulated time. The
 * constructor supplies the camera, at z -10, through which drawing and screen points are resolved.
 */
using OM.Tevra.Utilities;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Tevra.Utilities;

public class MotionTests : SceneTest
{
    public MotionTests() => ObjectAt(0, 0, -10).Add(new Camera());

    [Fact]
    public void A_thrown_body_flies_the_arc_that_was_drawn_for_it()
    {
        var (body, target) = (ObjectAt(1, 1, 0).Add(new Body()), new Vector3(4, 2, 3));
        var line = ObjectAt().Add(new LineView());

        UsefulFunctions.DrawObliquePath(body.Transform, target, 3, line);
        UsefulFunctions.ObliqueLaunch(body, target, 3);

        Assert.Equal(10, Drawn().Length);
        AssertNear(target, line.Points[^1]);
        // The 3 is a height above the start: 1 + 3 = 4, whatever the height of the target.
        Assert.Equal(4, line.Points.Max(point => point.Y), 0.05f);
        // The drawn points are visited in order, each within a short limit, so the body has to
        // match the line in timing as well as in shape.
        foreach (var point in line.Points)
            Run.RunUntil(() => Vector3.Distance(point, body.Transform.Position) < 0.1f, limit: 0.2f);
    }

    [Fact]
    public void A_fancy_jump_crouches_leans_flies_and_ends_as_it_began()
    {
        var parent = ObjectAt();
        // The parent's scale shows whether the jump works in world positions: the landing below is
        // (4, 0, 0), not twice that.
        parent.LocalScale = new Vector3(2);
        var jumper = parent.AddChild("Jumper");
        jumper.LocalAngles = new Vector3(0, 40, 0);

        var jump = jumper.DOFancyJump(
            new Vector3(4, 0, 0), jumpPower: 3, duration: 1, bumpHeight: 0.25f, stretchHeight: 4);

        Run.Run(0.3f);
        // The volume is kept: at height 0.25 the width is 2, as 2 * 0.25 * 2 = 1. The stretch to 4
        // gives 0.5 in the same way.
        AssertNear(new Vector3(2, 0.25f, 2), jumper.LocalScale, 0.01f);
        Run.Run(0.3f);
        AssertNear(new Vector3(0.5f, 4, 0.5f), jumper.LocalScale, 0.01f);
        // 345 degrees is a lean of -15.
        Assert.Equal(345, jumper.Angles.Z, 0.1f);
        Run.Run(0.5f);
        // After 1.1 of 2.2 seconds the jump is at its top, halfway to the target and at jumpPower.
        // The duration of 1 therefore covers only a part of the whole.
        AssertNear(new Vector3(2, 3, 0), jumper.Position, 0.01f);
        Assert.Equal(1.1f, Run.RunUntil(() => !jumper.IsTweening()), 0.02f);
        Assert.Equal(2.2f, jump.Duration, 0.001f);
        AssertNear(new Vector3(4, 0, 0), jumper.Position);
        AssertNear(Vector3.One, jumper.LocalScale);
        Assert.Equal(40, jumper.Angles.Y, 0.01f);
    }

    [Fact]
    public void A_blend_shape_changes_what_is_drawn()
    {
        var view = ObjectAt().Add(new MeshView
        {
            Mesh = OfWidth(1) with { BlendShapes = [OfWidth(3)] },
            BlendWeights = [0],
            Materials = [new Material(Color.White)],
        });

        // This overload takes a start weight, which must show before any time passes: 50 percent
        // from width 1 to 3 is 2.
        view.DOBlendShape(0, 50, 100, 1);
        Assert.Equal(2, Drawn().Single().Plate.Area.Size.X);
        view.CompleteTweens();
        view.DOBlendShape(0, 0, 1).WithEase(Ease.Linear);
        Run.Run(0.25f);
        // CompleteTweens left the weight at 100. A quarter of the linear way back to 0 is 75, so
        // the width is 1 + 0.75 * 2 = 2.5.
        Assert.Equal(2.5f, Drawn().Single().Plate.Area.Size.X, 0.01f);

        static Mesh OfWidth(float width) => new(new MeshPart(new Plate(Rect.Sized(width, 1)), Matrix4x4.Identity));
    }

    [Fact]
    public void Screen_points_lead_to_what_is_seen_there()
    {
        var (camera, point) = (Camera.Main!, new Vector3(1, 2, 0));
        var onScreen = camera.WorldToScreen(point);
        Run.Move(onScreen.AsVector2());

        AssertNear(point, UsefulFunctions.GetWorldPositionFromUI_Perspective(onScreen));
        // The pointer is over the point, but there is nothing there to hit yet, which gives zero.
        Assert.Equal(Vector3.Zero, UsefulFunctions.GetMouseWorldPosition3D(camera));
        ObjectAt(1, 2, 0.5f).Add(new HitBox());
        // From (1, 0, 0) to the hit at (1, 2, 0) is straight up.
        AssertNear(Vector3.UnitY, UsefulFunctions.GetDirToMouseWorld(Vector3.UnitX));

        Assert.True(UsefulFunctions.IsPositionInsideCamera(point));
        Assert.False(UsefulFunctions.IsPositionInsideCamera(new Vector3(9, 0, 0)));
        // Behind the camera, where a test of the projected X and Y alone could still pass.
        Assert.False(UsefulFunctions.IsPositionInsideCamera(new Vector3(0, 0, -20)));
    }
}
