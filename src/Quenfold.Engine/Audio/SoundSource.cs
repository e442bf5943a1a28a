namespace Quenfold.Engine.Audio;

/// <summary>Plays one clip, and falls silent when it is disabled.</summary>
public sealed class SoundSource : Component
{
    double endsAt;

    public required SoundClip Clip { get; init; }
    public bool IsPlaying => Clock.RealTime < endsAt;

    /// <summary>Starts over if it is playing already.</summary>
    public void Play()
    {
        endsAt = Clock.RealTime + Clip.Seconds;
        Listener.Output?.Play(this);
    }

    protected override void OnDisable()
    {
        if (IsPlaying)
            Listener.Output?.Stop(this);
        endsAt = 0;
    }
}
