namespace Quenfold.Engine.Cameras;

/// <summary>Makes a virtual camera tremble across its line of sight, in game time.</summary>
public sealed class CameraNoise : CameraStep
{
    /// <summary>The farthest that the camera strays along an axis at an amplitude gain of 1.</summary>
    const float Reach = 0.1f;

    double phase;

    public float AmplitudeGain { get; set; }
    public float FrequencyGain { get; set; } = 1;

    internal override CameraStage Stage => CameraStage.Noise;

    internal override void Apply(ref CameraState state)
    {
        phase += Clock.Delta * FrequencyGain;

        // Waves whose rates share no measure never visibly repeat.
        var stray = new Vector3(Wave(5.3) + Wave(11.9), Wave(6.7) + Wave(13.1), 0) / 2;
        state.Jolt += Vector3.Transform(stray * Reach * AmplitudeGain, state.Rotation);
    }

    float Wave(double perSecond) => (float)double.SinPi(2 * perSecond * phase);
}
