namespace Quenfold.Engine.Drawing;

/// <summary>Bends the meshes that list it, around its own object. A factor of 0 leaves them as they are.</summary>
public abstract class MeshWarp : Component
{
    public float factor;

    /// <summary>Nothing farther away is bent.</summary>
    public float Reach { get; init; } = 1;

    /// <summary>Into how many strips, each way, a plate must be cut for the bend to look smooth.</summary>
    internal abstract int Strips { get; }

    internal Vector3 Bend(Vector3 point)
    {
        var centre = Transform.Position;
        var nearness = Math.Max(1 - Vector3.Distance(point, centre) / Reach, 0);
        return centre + Bend(point - centre, factor * nearness);
    }

    private protected abstract Vector3 Bend(Vector3 offset, float strength);
}

/// <summary>Twists about the vertical, most in the middle.</summary>
public sealed class TwirlWarp : MeshWarp
{
    /// <summary>The twist in the middle at a factor of 1.</summary>
    public float Degrees { get; init; } = 30;

    internal override int Strips => 6;

    private protected override Vector3 Bend(Vector3 offset, float strength) =>
        Vector3.Transform(
            offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(Degrees * strength)));
}

/// <summary>Draws what is near towards itself, or pushes it away if its pull is negative.</summary>
public sealed class MagnetWarp : MeshWarp
{
    /// <summary>The share of its distance that the nearest point moves at a factor of 1.</summary>
    public float Pull { get; init; } = 0.1f;

    internal override int Strips => 2;

    private protected override Vector3 Bend(Vector3 offset, float strength) => offset * (1 - Pull * strength);
}
