using Quenfold.Puzzle.Pools;

namespace Quenfold.Art;

/// <summary>The game's sounds: soft struck notes, all in C major.</summary>
public static class Sounds
{
    // Semitones above middle C.
    const int A3 = -3, C4 = 0, E4 = 4, G4 = 7, A4 = 9, C5 = 12, D5 = 14, E5 = 16, G5 = 19, C6 = 24, E6 = 28, G6 = 31;

    const float MiddleC = 261.63f;
    const float AttackSeconds = 0.004f;

    /// <summary>The overtones of a wooden bar and of a small bell, as (multiple of the pitch, loudness).</summary>
    static readonly (float Ratio, float Gain)[] Wood = [(1, 1), (4, 0.18f)], Bell = [(1, 1), (2, 0.3f), (3, 0.1f)];

    static readonly IReadOnlyDictionary<AudioType, SoundClip> Clips = new[]
    {
        Tune(AudioType.Selection, Wood, volume: 0.22f, noteSeconds: 0.12f, gap: 0, G5),
        Tune(AudioType.Buffer, Wood, volume: 0.26f, noteSeconds: 0.16f, gap: 0, G4),
        Tune(AudioType.Button, Wood, volume: 0.18f, noteSeconds: 0.08f, gap: 0.035f, D5, G5),
        Tune(AudioType.Match, Bell, volume: 0.14f, noteSeconds: 0.4f, gap: 0.06f, E5, G5, C6),
        Tune(AudioType.OpenSlot, Bell, volume: 0.12f, noteSeconds: 0.35f, gap: 0.05f, G5, C6, E6, G6),
        Tune(AudioType.Success, Bell, volume: 0.14f, noteSeconds: 0.8f, gap: 0.1f, C5, E5, G5, C6, G5, C6, E6),
        Tune(AudioType.Fail, Bell, volume: 0.18f, noteSeconds: 0.6f, gap: 0.16f, A4, E4, C4, A3),
    }.ToDictionary();

    public static SoundClip Of(AudioType type) => Clips[type];

    /// <param name="gap">Seconds from one note's start to the next one's.</param>
    static (AudioType, SoundClip) Tune(
        AudioType type, (float Ratio, float Gain)[] timbre, float volume, float noteSeconds, float gap,
        params int[] notes)
    {
        var seconds = gap * (notes.Length - 1) + noteSeconds;
        return (type, new SoundClip($"{type}", seconds, () =>
        {
            var samples = new float[Count(seconds) + 1];
            for (var i = 0; i < notes.Length; i++)
            {
                var span = samples.AsSpan(Count(gap * i), Count(noteSeconds));
                foreach (var (ratio, gain) in timbre)
                    Strike(span, MiddleC * MathF.Pow(2, notes[i] / 12f) * ratio, volume * gain, damping: 3 + ratio);
            }
            return samples;
        }));
    }

    /// <summary>Adds a tone that rises from silence and dies away to nothing, so that neither end clicks.</summary>
    static void Strike(Span<float> samples, float hertz, float volume, float damping)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var (time, share) = ((float)i / SoundClip.SampleRate, (float)i / samples.Length);
            var envelope = Math.Min(time / AttackSeconds, 1) * MathF.Exp(-damping * share) * (1 - share * share);
            samples[i] += volume * envelope * float.SinPi(2 * hertz * time);
        }
    }

    static int Count(float seconds) => (int)(seconds * SoundClip.SampleRate);
}
