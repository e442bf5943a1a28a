namespace Playtest.Headless;

/// <summary>Notes what would have been heard.</summary>
public sealed class SoundRecorder : ISoundOutput
{
    float volume = 1;

    /// <summary>The names of the clips that started while the volume was above 0.</summary>
    public List<string> Heard { get; } = [];

    public void Play(SoundSource source)
    {
        if (volume > 0)
            Heard.Add(source.Clip.Name);
    }

    public void Stop(SoundSource source) { }
    public void SetVolume(float volume) => this.volume = volume;
}
