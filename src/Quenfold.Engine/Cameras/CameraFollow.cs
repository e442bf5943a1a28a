namespace Quenfold.Engine.Cameras;

/// <summary>Keeps a camera rig at an offset from a target.</summary>
public class CameraFollow : CameraStep
{
    public required Transform Target { get; init; }
    public Vector3 Offset { get; set; }

    internal override ShotStage Stage => ShotStage.Place;

    private protected virtual Vector3 WorldOffset => Offset;

    internal override void Apply(ref Shot shot) => shot.Position = Target.Position + WorldOffset;
}

/// <summary>Follows from a place on a circle around the target.</summary>
public sealed class CirclingFollow : CameraFollow
{
    /// <summary>The degrees by which the offset is turned about the vertical.</summary>
    public float Heading { get; set; }

    private protected override Vector3 WorldOffset =>
        Vector3.Transform(Offset, Rotations.FromEuler(Vector3.UnitY * Heading));
}
