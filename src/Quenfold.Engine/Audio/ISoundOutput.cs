namespace Quenfold.Engine.Audio;

/// <summary>Where sounds go. Called on the main thread.</summary>
public interface ISoundOutput
{
    /// <summary>Plays the source's clip from its start, in place of whatever that source was playing.</summary>
    void Play(SoundSource source);

    void Stop(SoundSource source);
    void SetVolume(float volume);
}
