using Quenfold.Desktop.Windowing;
using static Quenfold.Desktop.Windowing.Xlib;
using static Quenfold.Tests.Window.Support.CurrentWindow;

namespace Quenfold.Tests.Window;

/// <summary>
/// Asks its X server for answers until it meets the loss of the server. Its save then calls back into the display that
/// was lost, as a disposal might, and prints a line once it is done.
/// </summary>
static class LossProbe
{
    public const string Scene = "Loss";
    public const string Ready = "ready", Saved = "saved after calls back into the display";

    public static void Run()
    {
        var surface = new Surface("Quenfold probe");
        surface.Show();
        surface.BeginFrame();
        surface.Swap();
        var (display, window) = (Display(), Drawable());
        XServer.WhenLost(() =>
        {
            XMapWindow(display, window);
            XSync(display, discard: false);
            _ = XPending(display);
            Console.WriteLine(Saved);
        });
        Console.WriteLine(Ready);
        while (true)
            XSync(display, discard: false);
    }
}
