using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quenfold.Desktop.Sound;

/// <summary>Feeds the default sound device from a mixer.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int SamplesPerPiece = 512;

    GCHandle<Mixer> mixer = new(new Mixer());
    SDL_AudioStream* stream;

    public Mixer Mixer => mixer.Target;

    /// <returns>Null on a machine without a sound device.</returns>
    public static Speaker? TryOpen()
    {
        HushAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var speaker = new Speaker();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = SoundClip.SampleRate };
        speaker.stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(speaker.mixer));
        if (speaker.stream is not null && SDL_ResumeAudioStreamDevice(speaker.stream))
            return speaker;

        speaker.Dispose();
        return null;
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var piece = stackalloc float[SamplesPerPiece];
        for (var left = bytesWanted / sizeof(float); left > 0; left -= SamplesPerPiece)
        {
            var count = Math.Min(left, SamplesPerPiece);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Render(new Span<float>(piece, count));
            SDL_PutAudioStreamData(stream, (nint)piece, count * sizeof(float));
        }
    }

    /// <summary>Without a sound card, ALSA fills the console with complaints unless it has a handler.</summary>
    static void HushAlsa()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }
}
