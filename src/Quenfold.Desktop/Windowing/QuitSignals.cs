using System.Runtime.InteropServices;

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

    static void Quit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        EventPump.PushQuit();
    }
}
