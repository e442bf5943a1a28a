namespace Quenfold.Engine.Cameras;

/// <summary>Turns a camera rig towards its subject.</summary>
public abstract class CameraAim : CameraStep
{
    /// <summary>From the subject to the point that is kept in the middle of the screen.</summary>
    public Vector3 Offset { get; set; }

    internal override ShotStage Stage => ShotStage.Aim;

    private protected abstract Vector3 Subject { get; }

    internal override void Apply(ref Shot shot) =>
        shot.Rotation = Rotations.Facing(Subject + Offset - shot.Position);
}

public sealed class TargetAim : CameraAim
{
    public required Transform Target { get; init; }

    private protected override Vector3 Subject => Target.Position;
}

/// <summary>Aims at the middle of several targets.</summary>
public sealed class GroupAim : CameraAim
{
    public required Transform[] Targets { get; init; }

    private protected override Vector3 Subject
    {
        get
        {
            var middle = Vector3.Zero;
            foreach (var target in Targets)
                middle += target.Position / Targets.Length;
            return middle;
        }
    }
}
