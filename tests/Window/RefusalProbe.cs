using Quenfold.Desktop;
using Quenfold.Desktop.Rendering;
using Quenfold.Desktop.Windowing;
using static Quenfold.Desktop.Windowing.Xlib;
using static Quenfold.Tests.Window.Support.CurrentWindow;

namespace Quenfold.Tests.Window;

/// <summary>
/// Requests that the X server refuses: a copy larger than the back buffer, and then a request for a window that
/// does not exist. After each it prints what the surface made of it. Given a request, it then has another connection
/// destroy the window, as another program would, makes that request of the window, and prints what the surface made of
/// that before SDL looks for events, which would tell of the window destroyed.
/// </summary>
static class RefusalProbe
{
    public const string Scene = "Refusals";

    /// <summary>A request of a window, and a copy to it, which draws on it.</summary>
    public const string Map = "map", Copy = "copy";

    const nint NoSuchWindow = 0x7fffffff;

    public static void Run(string? onDestroyed)
    {
        using var surface = new Surface("Quenfold probe");
        surface.Show();
        surface.BeginFrame();
        var size = surface.FrameSize;
        surface.Swap([new PixelBox(0, 0, (int)size.X * 2, (int)size.Y)]);
        Console.WriteLine($"copy lost: {Heard(surface)}");
        Console.WriteLine($"then lost: {Heard(surface)}");

        XMapWindow(Display(), NoSuchWindow);
        Tell(surface);
        if (onDestroyed is null)
            return;

        var (window, other) = (Drawable(), XOpenDisplay(0));
        XDestroyWindow(other, window);
        XCloseDisplay(other);
        if (onDestroyed == Map)
            XMapWindow(Display(), window);
        else
            surface.Swap([new PixelBox(0, 0, 1, 1)]);
        Tell(surface);
    }

    /// <summary>Prints the refusal that was heard.</summary>
    static void Tell(Surface surface)
    {
        try
        {
            Heard(surface);
            Console.WriteLine("refusal unheard");
        }
        catch (DesktopException refusal)
        {
            Console.WriteLine(refusal.Message);
        }
    }

    /// <summary>Waits for the server's answers, and asks whether a lost copy or another refusal was heard.</summary>
    static bool Heard(Surface surface)
    {
        XSync(Display(), discard: false);
        XServer.ThrowIfRefused();
        return surface.TakeLostCopy();
    }
}
