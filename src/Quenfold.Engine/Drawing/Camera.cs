namespace Quenfold.Engine.Drawing;

/// <summary>Looks at the world along its object's forward axis.</summary>
public sealed class Camera : Component
{
    static readonly PerRun<Camera?> Found = new();

    /// <summary>The first camera on an active object.</summary>
    public static Camera? Main =>
        Found.Value is { SceneObject.IsActiveInTree: true, IsDestroyed: false } camera
            ? camera
            : Found.Value = Stage.Find<Camera>();

    public Color Background { get; set; } = Color.Black;

    /// <summary>From the bottom of the screen to the top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>
    /// When set there is no perspective, and the screen shows this many units above and below its middle.
    /// </summary>
    public float? FlatHalfHeight { get; set; }

    /// <summary>When set, a ray from higher up begins where it has come down to this height.</summary>
    public float? RayCeiling { get; set; }

    /// <summary>Slides the picture, in halves of the screen, without changing the angle of view.</summary>
    public Vector2 Shift { get; set; }

    /// <summary>What lies farther along this axis is drawn later. By default that is what lies nearer.</summary>
    public Vector3? SortAxis { get; set; }

    /// <summary>From the world to clip space, where x / w and y / w run from -1 to 1 and z is the depth.</summary>
    public Matrix4x4 ToClip
    {
        get
        {
            var projection = Matrix4x4.CreateScale(new Vector3(Vector2.One / HalfView, 1));
            if (FlatHalfHeight is null)
                (projection.M31, projection.M32, projection.M34, projection.M44) = (Shift.X, Shift.Y, 1, 0);
            else
                (projection.M41, projection.M42) = (Shift.X, Shift.Y);

            return Matrix4x4.CreateTranslation(-Transform.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
                * projection;
        }
    }

    /// <summary>Half the width and height that the screen shows; in perspective, at a depth of 1.</summary>
    Vector2 HalfView => new Vector2(Display.Aspect, 1) * (FlatHalfHeight ?? float.TanPi(FieldOfView / 360));

    /// <summary>The screen point, with the depth in front of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var clip = Vector4.Transform(world, ToClip);
        var point = clip.W == 0 ? Vector2.Zero : clip.AsVector2() / clip.W;
        return new Vector3((point + Vector2.One) / 2 * Display.Size, clip.Z);
    }

    public Vector3 ScreenToWorld(Vector2 screen, float depth)
    {
        var across = (screen / Display.Size * 2 - Vector2.One - Shift) * HalfView;
        var seen = new Vector3(FlatHalfHeight is null ? across * depth : across, depth);
        return Transform.Position + Vector3.Transform(seen, Transform.Rotation);
    }

    public Ray RayThrough(Vector2 screen)
    {
        var origin = ScreenToWorld(screen, 0);
        var direction = Vector3.Normalize(ScreenToWorld(screen, 100) - origin);
        if (RayCeiling is { } ceiling && origin.Y > ceiling && direction.Y < 0)
            origin += direction * ((ceiling - origin.Y) / direction.Y);
        return new Ray(origin, direction);
    }
}
