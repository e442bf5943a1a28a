namespace Quenfold.Desktop.Sound;

/// <summary>Adds up the playing sounds. The game's thread starts them; any thread may take the samples.</summary>
public sealed class Mixer : ISoundOutput
{
    /// <summary>A jump in level is heard as a click, so every change is spread over 10 ms.</summary>
    const float RampStep = 1 / (0.01f * SoundClip.SampleRate);

    /// <summary>The limiter holds the sum to this.</summary>
    const float Ceiling = 0.95f;

    /// <summary>The limiter lets go over about a fifth of a second, too slowly to bend the wave.</summary>
    const float ReleaseStep = 1 / (0.2f * SoundClip.SampleRate);

    readonly Lock gate = new();
    readonly List<Voice> voices = [];
    float volume = 1, wantedVolume = 1, limit = 1;

    public void Play(SoundSource source)
    {
        var voice = new Voice(source, source.Clip.Samples);
        lock (gate)
        {
            // There is nothing to ramp in silence, and a sound must not slip out just after muting.
            if (voices.Count == 0)
                volume = wantedVolume;
            Stop(source);
            voices.Add(voice);
        }
    }

    public void Stop(SoundSource source)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.IsStopping |= voice.Source == source;
        }
    }

    public void SetVolume(float volume)
    {
        lock (gate)
            wantedVolume = volume;
    }

    /// <summary>Fills the span with the next samples: one channel at <see cref="SoundClip.SampleRate"/>.</summary>
    public void Render(Span<float> samples)
    {
        samples.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(samples);
            voices.RemoveAll(static voice => voice.HasEnded);

            foreach (ref var sample in samples)
            {
                volume += Math.Clamp(wantedVolume - volume, -RampStep, RampStep);
                sample *= volume;
                limit = Math.Min(Math.Min(limit + ReleaseStep, 1), Ceiling / Math.Abs(sample));
                sample *= limit;
            }
        }
    }

    sealed class Voice(SoundSource source, float[] clip)
    {
        int position;
        float level = 1;

        public SoundSource Source => source;
        public bool IsStopping { get; set; }
        public bool HasEnded => position == clip.Length || level <= 0;

        public void AddTo(Span<float> samples)
        {
            for (var i = 0; i < samples.Length && !HasEnded; i++)
            {
                samples[i] += clip[position++] * level;
                if (IsStopping)
                    level -= RampStep;
            }
        }
    }
}
