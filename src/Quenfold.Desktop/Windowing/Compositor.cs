using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quenfold.Desktop.Windowing;

/// <summary>
/// What the game asks of a Wayland compositor beyond SDL: whether the connection to it has broken. SDL tells of that
/// only by asking the game to quit, once, and by a line of its own on the console, for which the game says its own.
/// </summary>
static unsafe partial class Compositor
{
    const string Library = "libwayland-client.so.0";

    /// <summary>What SDL prints, as an error, when it cannot read the compositor any more.</summary>
    const string SdlsLine = "Wayland display connection closed by server (fatal)";

    /// <summary>Where SDL prints what it logs, unless told otherwise.</summary>
    static readonly delegate* unmanaged[Cdecl]<nint, int, SDL_LogPriority, byte*, void> SdlsOutput =
        SDL_GetDefaultLogOutputFunction();

    /// <summary>From now on SDL's line of a broken connection is left out of what SDL prints.</summary>
    public static void Watch() => SDL_SetLogOutputFunction(&OnLog, 0);

    /// <exception cref="DesktopException">The connection to the compositor has broken.</exception>
    public static void ThrowIfLost(nint display)
    {
        if (wl_display_get_error(display) != 0)
            throw new DesktopException(DesktopException.LostDisplay(Name));
    }

    /// <summary>The compositor's name, as the Wayland library looks for it.</summary>
    static string Name => Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } name
        ? name
        : "wayland-0";

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLog(nint userdata, int category, SDL_LogPriority priority, byte* message)
    {
        if (priority != SDL_LogPriority.SDL_LOG_PRIORITY_ERROR || Marshal.PtrToStringUTF8((nint)message) != SdlsLine)
            SdlsOutput(userdata, category, priority, message);
    }

    /// <returns>The error that broke the connection, or 0 while it holds.</returns>
    [LibraryImport(Library)]
    private static partial int wl_display_get_error(nint display);
}
