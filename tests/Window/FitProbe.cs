using Quenfold.Desktop.Windowing;
using static Quenfold.Desktop.Windowing.Xlib;
using static SDL.SDL3;
using static Quenfold.Tests.Window.Support.CurrentWindow;

namespace Quenfold.Tests.Window;

/// <summary>
/// Fits the back buffer again and again, as a storm of resizes would have it, by resizing the window between two
/// sizes until a line comes on the standard input. It prints "fitting" once it has begun, and at its end the number of
/// fits.
/// </summary>
static class FitProbe
{
    public const string Scene = "Fits";

    static readonly (uint Width, uint Height)[] Sizes = [(450, 800), (500, 900)];

    public static void Run()
    {
        using var surface = new Surface("Quenfold probe");
        surface.Show();
        surface.BeginFrame();
        var (display, window) = (Display(), Drawable());
        using var asked = new ManualResetEventSlim();
        new Thread(() =>
        {
            Console.In.ReadLine();
            asked.Set();
        })
        { IsBackground = true }.Start();
        Console.WriteLine("fitting");

        var fits = 0;
        for (; !asked.IsSet; fits++)
        {
            var (width, height) = Sizes[fits % Sizes.Length];
            XResizeWindow(display, window, width, height);
            XSync(display, discard: false);
            SDL_PumpEvents();
            surface.BeginFrame();
        }
        Console.WriteLine($"{fits} fits");
    }
}
