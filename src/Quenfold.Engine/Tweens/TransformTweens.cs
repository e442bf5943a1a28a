/*
 * Builds tweens that write a transform's position, angles or scale. Plain moves and scalings go
 * through Tween.Value, turns and jumps through Tween.Progress, and wobbles through Wobble.Play.
 * Start values are read when a tween begins, not when it is made. From then on a tween writes
 * absolute values on each step, so two that run on the same property overwrite each other.
 */
namespace Quenfold.Engine.Tweens;

/// <summary>Tweens of a transform, each with that transform as its target.</summary>
public static class TransformTweens
{
    /// <summary>To a world position.</summary>
    public static Tween MoveTo(this Transform t, Vector3 to, float seconds) =>
        Tween.Value(() => t.Position, value => t.Position = value, to, seconds).WithTarget(t);

    public static Tween MoveLocalTo(this Transform t, Vector3 to, float seconds) =>
        Tween.Value(() => t.LocalPosition, value => t.LocalPosition = value, to, seconds).WithTarget(t);

    /// <summary>Changes the local height only.</summary>
    public static Tween MoveLocalYTo(this Transform t, float to, float seconds) =>
        Tween.Value(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, to, seconds)
            .WithTarget(t);

    public static Tween ScaleTo(this Transform t, Vector3 to, float seconds) =>
        Tween.Value(() => t.LocalScale, value => t.LocalScale = value, to, seconds).WithTarget(t);

    public static Tween ScaleTo(this Transform t, float to, float seconds) => t.ScaleTo(new Vector3(to), seconds);

    /// <summary>To local Euler angles.</summary>
    /// <param name="shortestWay">When false the angles count as they stand, and may pass 360 degrees.</param>
    public static Tween RotateTo(this Transform t, Vector3 to, float seconds, bool shortestWay = true) =>
        Tween.Progress(seconds, () =>
        {
            var from = t.LocalAngles;
            // The plain difference keeps whole turns: from 10 to 370 degrees it is 360, one full
            // revolution.
            var turn = !shortestWay
                ? to - from
                : new Vector3(
                    Rotations.ShortestTurn(from.X, to.X),
                    Rotations.ShortestTurn(from.Y, to.Y),
                    Rotations.ShortestTurn(from.Z, to.Z));
            // Adds to the captured start rather than to the current angles, so steps do not
            // accumulate and a curve that passes 1 overshoots the goal.
            return progress => t.LocalAngles = from + turn * progress;
        }).WithTarget(t);

    /// <summary>To a local position in arcs, each <paramref name="height"/> above the straight line.</summary>
    public static Tween JumpTo(this Transform t, Vector3 to, float height, int jumps, float seconds) =>
        Tween.Progress(seconds, () =>
        {
            var from = t.LocalPosition;
            return progress =>
            {
                // Position within the current jump, from 0 to 1: with 2 jumps, a progress of 0.75
                // gives 0.5, the top of the second.
                var arc = progress * jumps % 1;
                // The factor 4 makes the parabola reach exactly the height at an arc of 0.5. It is
                // 0 at an arc of 0, to which the remainder returns at progress 1, so the last jump
                // lands on the goal.
                t.LocalPosition = Vector3.Lerp(from, to, progress) + Vector3.UnitY * (4 * height * arc * (1 - arc));
            };
        }).WithEase(Ease.Linear).WithTarget(t);

    /// <summary>
    /// The rest value is read as the wobble begins, so one that begins during another settles on
    /// the displaced position.
    /// </summary>
    public static Tween WobblePosition(this Transform t, Wobble wobble) =>
        wobble.Play(() => t.LocalPosition, value => t.LocalPosition = value).WithTarget(t);

    public static Tween WobbleRotation(this Transform t, Wobble wobble) =>
        wobble.Play(() => t.LocalAngles, value => t.LocalAngles = value).WithTarget(t);

    public static Tween WobbleScale(this Transform t, Wobble wobble) =>
        wobble.Play(() => t.LocalScale, value => t.LocalScale = value).WithTarget(t);
}
