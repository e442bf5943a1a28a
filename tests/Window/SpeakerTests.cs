/*
 * Has SDL's disk driver write the sound to a file in place of a device, and waits until the tone
 * that BuildProbe plays in the probe turns up there.
 */
using Playtest.Window;
using Quenfold.Tests.Window.Support;

namespace Quenfold.Tests.Window;

public sealed class SpeakerTests
{
    [WindowFact]
    public void A_sound_reaches_the_sound_device()
    {
        using var screen = new VirtualScreen();
        var recording = Path.Combine(screen.Home, "heard.raw");
        screen.Environment["SDL_AUDIO_DRIVER"] = "disk";
        screen.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording;

        var probe = screen.StartProbe(Probes.Sound);

        // Silence is written as zeros, so only other bytes count; until the file exists there are
        // none.
        int LoudBytes() => File.Exists(recording) ? File.ReadAllBytes(recording).Count(level => level != 0) : 0;
        Patience.Until(() => LoudBytes() > SoundClip.SampleRate / 4, () => $"a sound from {probe}");
    }

    internal static void BuildProbe()
    {
        // A quarter of a second of samples, to match the clip's 0.25, peaking at half of full
        // scale.
        float[] Tone() => [.. Enumerable.Range(0, SoundClip.SampleRate / 4).Select(i => MathF.Sin(i / 20f) / 2)];
        new SceneObject("Tone").Add(new SoundSource { Clip = new SoundClip("Tone", 0.25f, Tone) }).Play();
    }
}
