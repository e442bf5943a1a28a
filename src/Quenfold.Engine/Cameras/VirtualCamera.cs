namespace Quenfold.Engine.Cameras;

/// <summary>The stages in which a shot is worked out, in their order.</summary>
public enum CameraStage { Body, Aim, Noise }

/// <summary>A shot while it is being worked out.</summary>
public struct CameraState
{
    public Vector3 Position;
    public Quaternion Rotation;

    /// <summary>Added to the position for this frame only, so that a shake leaves the camera where it was.</summary>
    public Vector3 Jolt;
}

/// <summary>Works out one stage of the shot for the virtual camera on its object.</summary>
public abstract class CameraStep : Component
{
    internal abstract CameraStage Stage { get; }

    internal abstract void Apply(ref CameraState state);
}

/// <summary>May correct the shot of the virtual camera on its object after each stage.</summary>
public abstract class CameraExtension : Component
{
    protected internal abstract void AfterStage(CameraStage stage, ref CameraState state);
}

/// <summary>
/// Places the main camera. The shot starts from its own object's place, which then moves with the shot.
/// </summary>
public sealed class VirtualCamera : Component
{
    protected internal override void OnCameraStep()
    {
        var state = new CameraState { Position = Transform.Position, Rotation = Transform.Rotation };
        for (var stage = CameraStage.Body; stage <= CameraStage.Noise; stage++)
            Run(stage, ref state);

        Transform.Position = state.Position;
        Transform.Rotation = state.Rotation;
        Camera.Main?.Transform.Position = state.Position + state.Jolt;
        Camera.Main?.Transform.Rotation = state.Rotation;
    }

    void Run(CameraStage stage, ref CameraState state)
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is CameraStep { IsLive: true } step && step.Stage == stage)
                step.Apply(ref state);
        }
        foreach (var component in SceneObject.Components)
        {
            if (component is CameraExtension { IsLive: true } extension)
                extension.AfterStage(stage, ref state);
        }
    }
}
