/*
 * Holds the camera's noise at one strength until a tween sets it back to zero. Calls do nothing
 * before the first frame has found the noise, or without one.
 */
using Quenfold.Engine.Cameras;

namespace Quenfold.Puzzle.Feedback;

/// <summary>Shakes a virtual camera evenly for some real time.</summary>
public sealed class GameCameraShake : Component
{
    CameraNoise? noise;

    public CameraRig? virtualCamera { get; init; }

    public void ShakeCamera(float intensity, float duration)
    {
        if (noise is null)
            return;

        noise.Strength = intensity;
        Tween.After(duration, StopShake);
    }

    public void StopShake() => noise?.Strength = 0;

    protected override void OnFirstFrame() => noise = virtualCamera?.Get<CameraNoise>();
}
