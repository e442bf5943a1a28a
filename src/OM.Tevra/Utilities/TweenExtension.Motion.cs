/*
 * Animates blend weights, camera offsets and a whole jump with tweens that are handed back to the
 * caller. The single-value methods fix their start at the call and write each step into the
 * component, which is also the tween's target. The jump combines scale, turn and flight tweens in
 * one sequence and returns to the scale read before it began.
 */
using Quenfold.Engine.Cameras;

namespace OM.Tevra.Utilities;

public static partial class TweenExtension
{
    public static Tween DOBlendShape(this MeshView renderer, int index, float weight, float duration) =>
        renderer.DOBlendShape(index, renderer.BlendWeights[index], weight, duration);

    public static Tween DOBlendShape(this MeshView renderer, int index, float startWeight, float weight, float duration)
    {
        // Set at the call, so the mesh shows the start weight even before the tween's first step.
        renderer.BlendWeights[index] = startWeight;
        return Tween.Value(() => startWeight, value => renderer.BlendWeights[index] = value, weight, duration)
            .WithTarget(renderer);
    }

    public static Tween DOCameraOffSet(this CameraFollow follow, Vector3 endOffset, float duration)
    {
        var start = follow.Offset;
        return Tween.Value(() => start, value => follow.Offset = value, endOffset, duration).WithTarget(follow);
    }

    public static Tween DOCameraAimOffSet(this CameraAim aim, Vector3 endOffset, float duration)
    {
        var start = aim.Offset;
        return Tween.Value(() => start, value => aim.Offset = value, endOffset, duration).WithTarget(aim);
    }

    /// <summary>A jump to a world position, with a crouch and a stretch before it and a squash after it.</summary>
    /// <param name="duration">Of the flight; the whole takes 1.2 seconds more.</param>
    /// <param name="bumpHeight">The scale along y when squashed. The volume stays the same.</param>
    /// <param name="stretchHeight">The scale along y when stretched.</param>
    public static Sequence DOFancyJump(
        this Transform t, Vector3 end, float jumpPower, float duration, float bumpHeight, float stretchHeight)
    {
        const float Beat = 0.3f, TakeOff = 2 * Beat, LeanDegrees = 15;
        var (restScale, restAngles) = (t.LocalScale, t.LocalAngles);
        var (bump, stretch) = (KeepingVolume(bumpHeight), KeepingVolume(stretchHeight));
        // The cross product points sideways to the flight. With unit vectors it gives 15 degrees
        // for a jump at right angles to up, and none for one straight along it.
        var lean = Vector3.Cross(t.Up, (end - t.Position).Normalized()) * LeanDegrees;

        // With a flight of 1 second the steps start at 0, 0.3, 0.6, 0.85, 1.1, 1.6 and 1.9, and
        // the last ends at 2.2.
        var jump = new Sequence()
            .At(0, Scale(bump))
            .At(Beat, Scale(stretch))
            .Alongside(TurnInWorld(t, lean, Beat).WithEase(Ease.InCubic))
            .At(TakeOff, FlyInWorld(t, end, jumpPower, duration))
            .At(TakeOff + duration / 4, Scale(restScale))
            .Alongside(TurnInWorld(t, -lean, duration / 2).WithEase(Ease.Linear))
            .At(TakeOff + duration / 2, Scale(stretch))
            .At(TakeOff + duration, Scale(bump))
            .Alongside(TurnInWorld(t, restAngles, Beat).WithEase(Ease.OutCubic))
            .Then(Scale(restScale));
        jump.WithTarget(t);
        return jump;

        Tween Scale(Vector3 to) => t.ScaleTo(to, Beat).WithEase(Ease.Linear);
        // A height of 0.25 gives a width and depth of 2, and 2 * 2 * 0.25 = 1. The height must be
        // above zero.
        static Vector3 KeepingVolume(float height) => new Vector3(MathF.Sqrt(1 / height)) with { Y = height };
    }

    static Tween TurnInWorld(Transform t, Vector3 angles, float seconds) => Tween.Progress(seconds, () =>
    {
        // Read when Tween.Progress calls the outer lambda, not by TurnInWorld itself. The angles
        // are the rotation to reach, not a turn to add.
        var (from, to) = (t.Rotation, Rotations.FromEuler(angles));
        return progress => t.Rotation = Quaternion.Slerp(from, to, progress);
    });

    static Tween FlyInWorld(Transform t, Vector3 end, float height, float seconds) => Tween.Progress(seconds, () =>
    {
        var start = t.Position;
        // A quadratic curve rises only half way to its control point, hence the doubling: for a
        // level jump of height 3 the point lies 6 up and the curve peaks at 3.
        var pull = ((start + end) / 2).AddY(2 * height);
        return progress => t.Position = UsefulFunctions.GetQuadraticCurvePoint(progress, start, pull, end);
    }).WithEase(Ease.Linear);
}
