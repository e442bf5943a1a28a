using System.Runtime.InteropServices;

namespace Quenfold.Desktop.Windowing;

/// <summary>
/// Holds back a stop that a terminal asks for, with Ctrl+Z or because the game read or wrote it from the background,
/// while the game holds the X server: stopped then, it would freeze every other program on the screen. Blocking the
/// signals would not do, since another of the game's threads would take them. So each is taken here, and once no hold
/// is left the game stops itself, as the signal would have done, while it keeps the next hold off until it goes on.
/// </summary>
sealed partial class TerminalStops : IDisposable
{
    /// <summary>The stop that cannot be caught, the same on every processor that Linux runs the game on.</summary>
    const int StopSignal = 19;

    readonly Lock holds = new();
    readonly PosixSignalRegistration[] registrations;

    /// <summary>Windows has no such stops.</summary>
    public TerminalStops() => registrations = OperatingSystem.IsWindows()
        ? []
        :
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTSTP, Stop),
            PosixSignalRegistration.Create(PosixSignal.SIGTTIN, Stop),
            PosixSignalRegistration.Create(PosixSignal.SIGTTOU, Stop),
        ];

    /// <summary>Until the scope is left, a stop waits.</summary>
    public Lock.Scope Hold() => holds.EnterScope();

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    void Stop(PosixSignalContext signal)
    {
        signal.Cancel = true;
        lock (holds)
            kill(Environment.ProcessId, StopSignal);
    }

    [LibraryImport("libc")]
    private static partial int kill(int process, int signal);
}
