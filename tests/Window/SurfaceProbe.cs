using Quenfold.Desktop.Windowing;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quenfold.Tests.Window;

/// <summary>
/// The window's surface on its own, a step at a time: it paints the window grey, and navy once the window has been
/// made smaller, and at last swaps. After each step it prints the step and the back buffer's age, and waits for a line
/// on the standard input, so that the screen can be looked at before anything more reaches it.
/// </summary>
static class SurfaceProbe
{
    public const string Scene = "Surface";

    public static void Run()
    {
        using var surface = new Surface("Quenfold probe");
        surface.Show();
        Step(surface, "shown");
        surface.BeginFrame();
        Step(surface, "begun");
        Paint(surface, ChangeProbe.Grey);
        Step(surface, "copied");

        var size = surface.Size;
        while (surface.Size == size)
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(10));
            SDL_PumpEvents();
        }
        surface.BeginFrame();
        Step(surface, "resized");
        Paint(surface, ChangeProbe.Navy);
        Step(surface, "copied");
        surface.Swap();
        Step(surface, "swapped");
    }

    static void Paint(Surface surface, Color color)
    {
        surface.Gl.ClearColor(color.R, color.G, color.B, 1);
        surface.Gl.Clear(ClearBufferMask.ColorBufferBit);
        surface.Swap(boxes: null);
    }

    static void Step(Surface surface, string step)
    {
        Console.WriteLine($"{step}, age {surface.BackBufferAge}");
        Console.In.ReadLine();
    }
}
