/*
 * Renders sine tones through the mixer and checks the samples themselves: sounds add up, cuts fade
 * out, a muted mixer is silent, and loud piles are turned down. Each Render call continues where
 * the last one stopped, so a test can act between two calls at an exact sample.
 */
using Quenfold.Desktop.Sound;

namespace Quenfold.Tests.Desktop.Sound;

public sealed class MixerTests
{
    const float Pitch = 220, Loudness = 0.5f;

    /// <summary>Ends on a crest of the tone, where a cut would be loudest.</summary>
    const int SamplesToCrest = (int)(10.25f * SoundClip.SampleRate / Pitch);

    /// <summary>The most that the tone itself changes from one sample to the next.</summary>
    const float SteepestStep = Loudness * MathF.Tau * Pitch / SoundClip.SampleRate;

    readonly Mixer mixer = new();

    [Fact]
    public void Sounds_add_up_and_then_end()
    {
        var (loud, soft) = (Tone(), Tone(Loudness / 2));
        mixer.Play(loud);
        mixer.Play(soft);

        // Split unevenly, so that a sample lost or repeated between two calls would show.
        float[] heard = [.. Render(1000), .. Render(loud.Clip.Samples.Length - 1000)];

        Assert.Equal(loud.Clip.Samples.Select(sample => sample * 1.5f), heard);
        Assert.All(Render(100), sample => Assert.Equal(0, sample));
    }

    [Theory]
    [InlineData("stop", 0)]
    [InlineData("mute", 0)]
    [InlineData("restart", Loudness)]
    public void Cutting_a_sound_short_makes_no_click(string cut, float loudnessAfter)
    {
        var tone = Tone();
        mixer.Play(tone);
        var before = Render(SamplesToCrest);

        if (cut == "stop")
            mixer.Stop(tone);
        else if (cut == "mute")
            mixer.SetVolume(0);
        else
            mixer.Play(tone);
        float[] heard = [.. before, .. Render(2000)];

        // A hard cut at the crest would jump by about 0.5 in one sample. Twice the tone's own
        // steepest step leaves room for a restart, where the fading old tone and the new one
        // change together.
        Assert.InRange(heard.Zip(heard[1..], (a, b) => Math.Abs(a - b)).Max(), 0, 2 * SteepestStep);
        // Looks at the last 1000 samples only, when the fade is over.
        Assert.Equal(loudnessAfter, heard[^1000..].Max(), tolerance: 0.001f);
    }

    [Fact]
    public void A_sound_that_starts_right_after_muting_is_not_heard()
    {
        mixer.SetVolume(0);
        mixer.Play(Tone());

        Assert.All(Render(1000), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void A_pile_of_sounds_is_turned_down_rather_than_clipped()
    {
        for (var i = 0; i < 8; i++)
            mixer.Play(Tone());

        var heard = Render(8000);

        // Eight equal tones in step would peak at 8 * 0.5 = 4, far outside the range.
        Assert.InRange(heard.Max(Math.Abs), 0.8f, 1);
        // Mean square over squared peak, skipping the first 2000 samples, where the level may
        // still be settling.
        var power = heard[2000..].Average(sample => sample * sample) / (heard.Max() * heard.Max());
        Assert.Equal(0.5f, power, tolerance: 0.05f); // That of a sine; a clipped wave's is near 1.
    }

    static SoundSource Tone(float loudness = Loudness) => new()
    {
        Clip = new SoundClip("Tone", 1, () =>
        [
            .. Enumerable.Range(0, SoundClip.SampleRate)
                .Select(i => loudness * MathF.Sin(MathF.Tau * Pitch * i / SoundClip.SampleRate)),
        ]),
    };

    float[] Render(int count)
    {
        var samples = new float[count];
        mixer.Render(samples);
        return samples;
    }
}
