namespace Quenfold.Engine.Cameras;

/// <summary>Keeps a virtual camera at an offset from a target.</summary>
public class CameraFollow : CameraStep
{
    public required Transform Target { get; init; }
    public Vector3 Offset { get; set; }

    internal override CameraStage Stage => CameraStage.Body;

    private protected virtual Vector3 WorldOffset => Offset;

    internal override void Apply(ref CameraState state) => state.Position = Target.Position + WorldOffset;
}

/// <summary>Follows from a place on a circle around the target.</summary>
public sealed class OrbitalFollow : CameraFollow
{
    /// <summary>The degrees by which the offset is turned about the vertical.</summary>
    public float Heading { get; set; }

    private protected override Vector3 WorldOffset =>
        Vector3.Transform(Offset, Rotations.FromEuler(Vector3.UnitY * Heading));
}
