using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using SDL;
using static SDL.SDL3;

namespace Quenfold.Desktop;

/// <summary>
/// Tells the player, in one line, why the game cannot start. On Windows the game is a windowed program, and one that
/// the desktop starts has no standard error: there the line is shown in a message box as well, so that a double click
/// never ends in nothing.
/// </summary>
public static partial class StoppingError
{
    public static void Report(string title, string line)
    {
        Console.Error.WriteLine(line);
        if (OperatingSystem.IsWindows() && !HasStandardError())
            ShowBox(title, line);
    }

    /// <summary>Waits until the player closes it. It needs no window, nor SDL to have started.</summary>
    static unsafe void ShowBox(string title, string line) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, line, null);

    /// <summary>Whether the process was given a terminal, a pipe or a file to write its errors to.</summary>
    [SupportedOSPlatform("windows")]
    static bool HasStandardError()
    {
        const int StandardError = -12, UnknownType = 0;
        return GetFileType(GetStdHandle(StandardError)) != UnknownType;
    }

    [LibraryImport("kernel32.dll")]
    [SupportedOSPlatform("windows")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [SupportedOSPlatform("windows")]
    private static partial int GetFileType(nint file);
}
