using Quenfold.Desktop.Windowing;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quenfold.Tests.Window;

/// <summary>
/// The window's surface on its own, a step at a time: it paints the window grey, then paints the back buffer red and
/// shows nothing until the window has been made smaller, then paints it navy, and at last swaps after a copy. After
/// each step it prints the step and the back buffer's age, and waits for a line on the standard input, so that the
/// screen can be looked at before anything more reaches it.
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
        Fill(surface, ChangeProbe.Grey);
        surface.Swap(boxes: null);
        Step(surface, "copied");

        // A back buffer may hold a picture that the window does not show, as one that a swap left does.
        Fill(surface, PlateProbe.Red);
        var size = surface.Size;
        while (surface.Size == size)
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(10));
            SDL_PumpEvents();
        }
        surface.BeginFrame();
        Step(surface, "resized");
        Fill(surface, ChangeProbe.Navy);
        surface.Swap(boxes: null);
        Step(surface, "copied");
        surface.Swap();
        Step(surface, "swapped");

        // What a swap leaves is as old as the swaps and copies since its picture was shown.
        Fill(surface, ChangeProbe.Grey);
        surface.Swap(boxes: null);
        Step(surface, "copied");
        surface.Swap();
        Step(surface, "swapped");
    }

    static void Fill(Surface surface, Color color)
    {
        surface.Gl.ClearColor(color.R, color.G, color.B, 1);
        surface.Gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    static void Step(Surface surface, string step)
    {
        Console.WriteLine($"{step}, age {surface.BackBufferAge}");
        Console.In.ReadLine();
    }
}
