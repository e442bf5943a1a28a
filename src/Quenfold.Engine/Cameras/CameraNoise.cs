namespace Quenfold.Engine.Cameras;

/// <summary>Makes a camera rig tremble across its line of sight, in game time.</summary>
public sealed class CameraNoise : CameraStep
{
    /// <summary>The farthest that the camera strays along an axis at a strength of 1.</summary>
    const float Reach = 0.1f;

    double phase;

    public float Strength { get; set; }
    public float Pace { get; set; } = 1;

    internal override ShotStage Stage => ShotStage.Tremble;

    internal override void Apply(ref Shot shot)
    {
        phase += Clock.Delta * Pace;

        // Waves whose rates share no measure never visibly repeat.
        var stray = new Vector3(Wave(5.3) + Wave(11.9), Wave(6.7) + Wave(13.1), 0) / 2;
        shot.Jolt += Vector3.Transform(stray * Reach * Strength, shot.Rotation);
    }

    float Wave(double perSecond) => (float)double.SinPi(2 * perSecond * phase);
}
