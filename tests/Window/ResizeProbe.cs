using Quenfold.Desktop.Windowing;
using Silk.NET.OpenGL;
using static Quenfold.Desktop.Windowing.Xlib;
using static SDL.SDL3;
using static Quenfold.Tests.Window.Support.CurrentWindow;

namespace Quenfold.Tests.Window;

/// <summary>
/// A window resized from outside faster than the game hears of it: to a first size, which the game hears of, then to a
/// second, which the server has when the back buffer is next fitted, and back to the first before the game hears of
/// anything more. It then paints grey with a navy mark in the frame's top right corner, copies all to the window, and
/// prints the frame's size and the window's.
/// </summary>
static class ResizeProbe
{
    public const string Scene = "Resizes";

    public const int Mark = 20;

    public static readonly (uint Width, uint Height) First = (450, 800), Second = (500, 900);

    public static void Run()
    {
        using var surface = new Surface("Quenfold probe");
        surface.Show();
        surface.BeginFrame();
        var (display, window) = (Display(), Drawable());

        Resize(display, window, First);
        SDL_PumpEvents();
        Resize(display, window, Second);
        surface.BeginFrame();
        Resize(display, window, First);
        SDL_PumpEvents();
        surface.BeginFrame();

        var gl = surface.Gl;
        var size = surface.FrameSize;
        gl.ClearColor(ChangeProbe.Grey.R, ChangeProbe.Grey.G, ChangeProbe.Grey.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor((int)size.X - Mark, (int)size.Y - Mark, Mark, Mark);
        gl.ClearColor(ChangeProbe.Navy.R, ChangeProbe.Navy.G, ChangeProbe.Navy.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Disable(EnableCap.ScissorTest);
        surface.Swap(boxes: null);
        Console.WriteLine($"frame {size.X} x {size.Y} in a window of {surface.Size.X} x {surface.Size.Y}");
        Console.In.ReadLine();
    }

    /// <summary>Resizes the window on the server, which has done so on return.</summary>
    static void Resize(nint display, nint window, (uint Width, uint Height) size)
    {
        XResizeWindow(display, window, size.Width, size.Height);
        XSync(display, discard: false);
    }
}
