namespace OM.Tevra.Utilities;

/// <summary>Angles are degrees, from the x axis towards y, or towards z in the XZ forms.</summary>
public static class VectorExtensions
{
    const float ShortestDirection = 1e-5f;

    /// <summary>Of length 1, or zero for a vector that is too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 v) =>
        v.Length() > ShortestDirection ? Vector3.Normalize(v) : Vector3.Zero;

    public static Vector3 Flattened(this Vector3 v) => v with { Y = 0 };
    public static Vector3 AddX(this Vector3 v, float x) => v with { X = v.X + x };
    public static Vector3 AddY(this Vector3 v, float y) => v with { Y = v.Y + y };
    public static Vector3 AddZ(this Vector3 v, float z) => v with { Z = v.Z + z };
    public static Vector3 Abs(this Vector3 v) => Vector3.Abs(v);

    public static float FlatDistance(this Vector3 a, Vector3 b) => (a - b).Flattened().Length();
    public static float ManhattanDistance(this Vector3 a, Vector3 b) => Vector3.Sum(Vector3.Abs(a - b));

    /// <summary>About the z axis.</summary>
    public static Vector3 ApplyRotationToVector(this Vector3 v, float angle) =>
        Vector3.Transform(v, Rotations.FromEuler(Vector3.UnitZ * angle));

    public static Vector3 ApplyRotationToVector(this Vector3 v, Vector3 rotation) =>
        v.ApplyRotationToVector(rotation.GetAngleFromVectorFloat());

    /// <summary>About the y axis.</summary>
    public static Vector3 ApplyRotationToVectorXZ(this Vector3 v, float angle) =>
        Vector3.Transform(v, Rotations.FromEuler(Vector3.UnitY * angle));

    /// <summary>From 0 up to 360.</summary>
    public static float GetAngleFromVectorFloat(this Vector3 direction)
    {
        // The remainder is for a negative angle so small that adding a turn gives exactly 360.
        var angle = SignedAngle(direction);
        return angle < 0 ? (angle + 360) % 360 : angle;
    }

    public static float GetAngleFromVectorFloatXZ(this Vector3 direction) =>
        new Vector3(direction.X, direction.Z, direction.Y).GetAngleFromVectorFloat();

    /// <summary>From 0 to 360, both included.</summary>
    public static int GetAngleFromVector(this Vector3 direction) =>
        (int)MathF.Round(direction.GetAngleFromVectorFloat());

    /// <summary>From -180 to 180.</summary>
    public static int GetAngleFromVector180(this Vector3 direction) => (int)MathF.Round(SignedAngle(direction));

    static float SignedAngle(Vector3 direction)
    {
        var unit = direction.Normalized();
        return float.RadiansToDegrees(MathF.Atan2(unit.Y, unit.X));
    }
}
