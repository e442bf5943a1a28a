using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quenfold.Desktop.Sound;

/// <summary>Feeds the default sound device from a mixer.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int SamplesPerPiece = 512;

    /// <summary>Where a PipeWire server that runs for the whole system puts its socket.</summary>
    const string SystemPipeWireFolder = "/run/pipewire";

    const string DefaultPipeWireName = "pipewire-0";

    /// <summary>PipeWire's clients look in the first of these folders that is set, and in no other of them.</summary>
    static readonly string[] PipeWireFolderVariables = ["PIPEWIRE_RUNTIME_DIR", "XDG_RUNTIME_DIR", "USERPROFILE"];

    /// <summary>PIPEWIRE_REMOTE may list several servers' names, separated by commas.</summary>
    const StringSplitOptions RemoteNames = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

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
        if (OperatingSystem.IsLinux() && SDL_GetHint(SDL_HINT_AUDIO_DRIVER) is null
            && !HasPipeWireSocket(Environment.GetEnvironmentVariable, SystemPipeWireFolder))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pulseaudio,alsa,jack,sndio");
        }
    }

    /// <summary>
    /// Whether a server's socket is where PipeWire's clients look for one: under each name that PIPEWIRE_REMOTE
    /// lists, or else the default name, in the first folder that the environment sets and then in the system's. A
    /// name that is a path of its own stands as it is.
    /// </summary>
    internal static bool HasPipeWireSocket(Func<string, string?> environment, string systemFolder)
    {
        var names = environment("PIPEWIRE_REMOTE")?.Split(',', RemoteNames) is [_, ..] listed
            ? listed
            : [DefaultPipeWireName];
        var own = PipeWireFolderVariables.Select(environment).FirstOrDefault(value => value is { Length: > 0 });
        string[] folders = own is null ? [systemFolder] : [own, systemFolder];
        return names.SelectMany(name => folders.Select(folder => Path.Combine(folder, name))).Any(IsSocket);
    }

    /// <summary>
    /// SDL tells a file and a folder from anything else, and where a server puts its socket anything else is one.
    /// </summary>
    static bool IsSocket(string path)
    {
        SDL_PathInfo info;
        return SDL_GetPathInfo(path, &info) && info.type == SDL_PathType.SDL_PATHTYPE_OTHER;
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
