using SDL;
using static SDL.SDL3;

namespace Quenfold.Desktop.Windowing;

/// <summary>
/// The choice of SDL's video driver. Left to itself SDL chooses as a desktop's own programs do: native Wayland where
/// the compositor paces frames, X11 elsewhere. A player's <c>SDL_VIDEO_DRIVER</c> wins, except for a driver that draws
/// nowhere, which would leave a game running that nobody can see.
/// </summary>
static class VideoDriver
{
    /// <summary>Video drivers that show nothing on any screen.</summary>
    static readonly string[] DrawingNowhere = ["offscreen", "dummy", "evdev"];

    /// <summary>Starts SDL's video subsystem on a driver that shows the game on some screen.</summary>
    /// <exception cref="DesktopException">There is no display to open a window on.</exception>
    public static void Start()
    {
        // SDL takes an empty hint as no choice at all, and one of spaces as the name of a driver that it lacks.
        var isPlayersChoice = SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is { Length: > 0 };
        if (OperatingSystem.IsLinux() && !isPlayersChoice && !CanLookForWayland())
            PassOverWayland();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Failure($"There is no display to open a window on ({SDL_GetError()}).");

        // The player may have named it, alone or in a list. It started, so SDL has no error to add.
        if (DrawingNowhere.Contains(SDL_GetCurrentVideoDriver()))
            throw Failure($"There is no display to open a window on, only SDL's {SDL_GetCurrentVideoDriver()} driver.");
    }

    /// <summary>
    /// Where the Wayland library cannot even look for a compositor it says so on the console, so SDL is sent past
    /// Wayland to the others in its own order. SDL reads the variable before an ordinary hint, even an empty one.
    /// </summary>
    static void PassOverWayland()
    {
        var others = Enumerable.Range(0, SDL_GetNumVideoDrivers()).Select(SDL_GetVideoDriver)
            .Where(driver => driver is not null and not "wayland" && !DrawingNowhere.Contains(driver));
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, string.Join(',', others), SDL_HintPriority.SDL_HINT_OVERRIDE);
    }

    /// <summary>
    /// Whether the Wayland library can look for a compositor: it needs a socket handed to it, an absolute path or the
    /// runtime folder.
    /// </summary>
    static bool CanLookForWayland() =>
        Environment.GetEnvironmentVariable("WAYLAND_SOCKET") is { Length: > 0 }
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is ['/', ..]
        || Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is ['/', ..];

    /// <summary>The subsystem stops here, since no window will follow to stop it.</summary>
    static DesktopException Failure(string message)
    {
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return new DesktopException(message);
    }
}
