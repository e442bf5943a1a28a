namespace OM.Tevra.Utilities;

// From the screen into the world, and throws. Where no camera is given, the main one is meant.
public static partial class UsefulFunctions
{
    /// <summary>The point of the plane z = 0 that lies on the line of sight through a screen point.</summary>
    public static Vector3 GetWorldPositionFromUI_Perspective(Vector3 screenPosition, Camera? camera = null)
    {
        const float Parallel = 1e-6f;
        var ray = CameraOrMain(camera).RayThrough(screenPosition.AsVector2());
        return Math.Abs(ray.Direction.Z) < Parallel ? ray.Origin : ray.At(-ray.Origin.Z / ray.Direction.Z);
    }

    /// <summary>Where the pointer meets a collider, or the origin if it meets none.</summary>
    public static Vector3 GetMouseWorldPosition3D(Camera camera) =>
        HitBoxes.Cast(camera.RayThrough(Pointer.Position), float.PositiveInfinity, LayerMask.All)?.Point
        ?? Vector3.Zero;

    public static Vector3 GetDirToMouseWorld(Vector3 fromPosition, Camera? camera = null) =>
        (GetMouseWorldPosition3D(CameraOrMain(camera)) - fromPosition).Normalized();

    /// <summary>The very edge of the view does not count.</summary>
    public static bool IsPositionInsideCamera(Vector3 position, Camera? camera = null)
    {
        var seen = CameraOrMain(camera).WorldToScreen(position);
        return Is01(seen.X / Display.Size.X) && Is01(seen.Y / Display.Size.Y) && seen.Z > 0;
    }

    /// <summary>Throws a body so that it comes down on a target.</summary>
    /// <param name="apexHeight">Above the body, and no lower than the target.</param>
    public static void ObliqueLaunch(Body body, Vector3 target, float apexHeight) =>
        body.Velocity = Throw(body.Transform.Position, target, apexHeight).Velocity;

    /// <summary>Fills a line with the arc that <see cref="ObliqueLaunch"/> would fly.</summary>
    public static void DrawObliquePath(
        Transform from, Vector3 target, float apexHeight, LineView line, int resolution = 10)
    {
        var (velocity, seconds) = Throw(from.Position, target, apexHeight);
        line.Points.Clear();
        for (var i = 0; i <= resolution; i++)
        {
            var time = seconds * i / resolution;
            line.Points.Add(from.Position + velocity * time + Body.Gravity * time * time / 2);
        }
    }

    static (Vector3 Velocity, float Seconds) Throw(Vector3 from, Vector3 to, float apexHeight)
    {
        var gravity = Body.Gravity.Y;
        var seconds = MathF.Sqrt(-2 * apexHeight / gravity) + MathF.Sqrt(2 * (to.Y - from.Y - apexHeight) / gravity);
        return (((to - from) / seconds) with { Y = MathF.Sqrt(-2 * gravity * apexHeight) }, seconds);
    }

    static Camera CameraOrMain(Camera? camera = null) =>
        camera ?? MainCamera ?? throw new InvalidOperationException("The scene has no camera.");
}
