namespace Quenfold.Engine.Audio;

/// <summary>One channel of samples from -1 to 1. They are made when first needed, so a silent run makes none.</summary>
public sealed class SoundClip(string name, float seconds, Func<float[]> render)
{
    public const int SampleRate = 44100;

    readonly Lazy<float[]> samples = new(render);

    public string Name => name;
    public float Seconds => seconds;
    public float[] Samples => samples.Value;
}
