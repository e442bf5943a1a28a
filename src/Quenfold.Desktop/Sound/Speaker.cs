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
        PassOverAbsentPipeWire();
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

    /// <summary>
    /// PipeWire's client library, when it is installed without a server, prints complaints about its missing
    /// configuration as soon as it is tried. Without a server it has nothing to offer, so SDL tries the others.
    /// </summary>
    static void PassOverAbsentPipeWire()
    {
        if (OperatingSystem.IsLinux() && SDL_GetHint(SDL_HINT_AUDIO_DRIVER) is null && !HasPipeWireServer())
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pulseaudio,alsa,jack,sndio");
    }

    /// <summary>Whether the socket is there that PipeWire's clients connect to, found where they look for it.</summary>
    static bool HasPipeWireServer()
    {
        var name = Environment.GetEnvironmentVariable("PIPEWIRE_REMOTE") is { Length: > 0 } remote
            ? remote
            : "pipewire-0";
        if (Path.IsPathRooted(name))
            return File.Exists(name);

        var folder = new[] { "PIPEWIRE_RUNTIME_DIR", "XDG_RUNTIME_DIR", "USERPROFILE" }
            .Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(value => value is { Length: > 0 });
        return folder is not null && File.Exists(Path.Combine(folder, name));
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
