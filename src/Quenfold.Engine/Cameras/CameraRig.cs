namespace Quenfold.Engine.Cameras;

/// <summary>The stages in which a shot is worked out, in their order.</summary>
public enum ShotStage { Place, Aim, Tremble }

/// <summary>A shot while it is being worked out.</summary>
public struct Shot
{
    public Vector3 Position;
    public Quaternion Rotation;

    /// <summary>Added to the position for this frame only, so that a shake leaves the camera where it was.</summary>
    public Vector3 Jolt;
}

/// <summary>Works out one stage of the shot for the camera rig on its object.</summary>
public abstract class CameraStep : Component
{
    internal abstract ShotStage Stage { get; }

    internal abstract void Apply(ref Shot shot);
}

/// <summary>May correct the shot of the camera rig on its object after each stage.</summary>
public abstract class ShotCorrection : Component
{
    protected internal abstract void AfterStage(ShotStage stage, ref Shot shot);
}

/// <summary>
/// Places the main camera. The shot starts from its own object's place, which then moves with the shot.
/// </summary>
public sealed class CameraRig : Component
{
    protected internal override void OnCameraStep()
    {
        var shot = new Shot { Position = Transform.Position, Rotation = Transform.Rotation };
        for (var stage = ShotStage.Place; stage <= ShotStage.Tremble; stage++)
            Run(stage, ref shot);

        Transform.Position = shot.Position;
        Transform.Rotation = shot.Rotation;
        Camera.Main?.Transform.Position = shot.Position + shot.Jolt;
        Camera.Main?.Transform.Rotation = shot.Rotation;
    }

    void Run(ShotStage stage, ref Shot shot)
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is CameraStep { IsLive: true } step && step.Stage == stage)
                step.Apply(ref shot);
        }
        foreach (var component in SceneObject.Components)
        {
            if (component is ShotCorrection { IsLive: true } extension)
                extension.AfterStage(stage, ref shot);
        }
    }
}
