using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quenfold.Desktop.Windowing;

/// <summary>Makes Ctrl-C, SIGTERM and a closed terminal end the game as the window's close button does.</summary>
sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit),
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, Quit),
    ];

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    static unsafe void Quit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }
}
