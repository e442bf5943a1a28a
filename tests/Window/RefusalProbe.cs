using System.Runtime.InteropServices;
using Quenfold.Desktop;
using Quenfold.Desktop.Rendering;
using Quenfold.Desktop.Windowing;
using static Quenfold.Desktop.Windowing.Xlib;

namespace Quenfold.Tests.Window;

/// <summary>
/// Requests that the X server refuses: a copy larger than the back buffer, and then a request for a window that
/// does not exist. After each it prints what the surface made of it.
/// </summary>
static class RefusalProbe
{
    public const string Scene = "Refusals";

    const nint NoSuchWindow = 0x7fffffff;

    public static void Run()
    {
        using var surface = new Surface("Quenfold probe");
        surface.Show();
        surface.BeginFrame();
        var size = surface.FrameSize;
        surface.Swap([new PixelBox(0, 0, (int)size.X * 2, (int)size.Y)]);
        Console.WriteLine($"copy lost: {Heard(surface)}");
        Console.WriteLine($"then lost: {Heard(surface)}");

        XMapWindow(Display(), NoSuchWindow);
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

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    static extern nint Display();
}
