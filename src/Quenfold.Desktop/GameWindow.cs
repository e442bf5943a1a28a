using System.Runtime.ExceptionServices;
using Quenfold.Desktop.Rendering;
using Quenfold.Desktop.Windowing;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quenfold.Desktop;

/// <summary>The game's window, and the loop that plays in it. See <see cref="Machine"/> for how to use it.</summary>
public sealed class GameWindow : IDisposable
{
    readonly Surface surface;
    readonly Renderer renderer;
    readonly EventPump events;
    readonly Composer composer = new();

    /// <summary>Whether the picture kept for the window can no longer be trusted.</summary>
    bool mustRepaint = true;

    GameWindow(string title)
    {
        surface = new Surface(title);
        renderer = new Renderer(surface.Gl);
        events = new EventPump(surface);
    }

    /// <summary>In pixels.</summary>
    public Vector2 Size => surface.Size;

    /// <summary>How many the latest frame took.</summary>
    public int DrawCalls => renderer.DrawCalls;

    /// <summary>The share of the window that the latest frame painted: 0 if it drew nothing, 1 if everything.</summary>
    public double PaintedShare => renderer.PaintedShare;

    /// <summary>Makes the window, which shows from its first frame on.</summary>
    /// <param name="meanwhile">
    /// Work for another thread to do while the graphics driver loads. It has ended on return, and what it throws is
    /// thrown here.
    /// </param>
    /// <exception cref="DesktopException">There is no display, or no OpenGL 3.3.</exception>
    public static GameWindow Open(string title, Action meanwhile)
    {
        var work = Task.Run(meanwhile);
        GameWindow window;
        try
        {
            window = new GameWindow(title);
        }
        finally
        {
            Task.WaitAny(work);
        }

        if (work.Exception?.InnerException is { } error)
        {
            window.Dispose();
            ExceptionDispatchInfo.Throw(error);
        }
        return window;
    }

    /// <summary>Shows an empty OpenGL window and does no more: the yardstick for start-up time and memory.</summary>
    public static IDisposable OpenBare()
    {
        var surface = new Surface("Bare");
        surface.Show();
        surface.Gl.Clear(ClearBufferMask.ColorBufferBit);
        surface.Swap();
        return surface;
    }

    /// <summary>Does what the close button does. Any thread may ask.</summary>
    public static void AskToClose() => EventPump.PushQuit();

    public void SetIcon(Picture icon) => surface.SetIcon(icon);

    /// <summary>Starts the application in a scene, and plays until it quits or the window is closed.</summary>
    public void Run(Application application, string scene)
    {
        Display.Size = Size;
        XServer.WhenLost(application.Dispose);
        application.Start(scene);

        // The first frame is slow, since all the code that it runs is still to be compiled. Show the window before it.
        Draw();
        SDL_GL_SetSwapInterval(1);

        // A frame that shows what is on screen already is not drawn, so the pacer alone keeps the time.
        var pacer = new FramePacer();
        DrainEvents(application);
        while (!application.QuitRequested)
        {
            _ = application.HasFocus && Display.StaysAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
            if (application.HasFocus)
            {
                application.Frame(pacer.BeginFrame());
                if (application.IsReadyToDraw)
                    Draw();
                pacer.SleepOutFrame(Display.TargetFrameRate);
            }
            else
            {
                if (mustRepaint)
                    Draw();
                EventPump.WaitForEvent();
                pacer.Restart();
            }
            DrainEvents(application);
        }
    }

    /// <summary>
    /// Shows the current application's scene, painting only what has changed since the last time, and neither
    /// painting nor swapping if nothing has. Outside <see cref="Run"/> there is no frame cap.
    /// </summary>
    /// <returns>Whether it swapped.</returns>
    public bool Draw()
    {
        var quads = composer.Compose();
        surface.Show();
        surface.BeginFrame();
        var isDrawn = renderer.Draw(surface.FrameSize, composer.Background, quads, mustRepaint, surface.BackBufferAge);
        if (isDrawn)
            surface.Swap(renderer.Painted);
        mustRepaint = false;
        return isDrawn;
    }

    /// <summary>Clears and swaps: the least that a frame can cost.</summary>
    public void DrawNothing()
    {
        surface.Show();
        renderer.DrawNothing(surface.FrameSize);
        surface.Swap();
    }

    public void Dispose() => surface.Dispose();

    /// <summary>Where the latest frame painted, or null if it painted everything.</summary>
    internal IReadOnlyList<PixelBox>? Painted => renderer.Painted;

    /// <summary>The picture that the latest frame left to be shown: 0xAABBGGRR, row after row from the bottom.</summary>
    internal int[] ReadBackBuffer()
    {
        var size = surface.FrameSize;
        var pixels = new int[(int)size.X * (int)size.Y];
        surface.Gl.ReadBuffer(ReadBufferMode.Back);
        surface.Gl.ReadPixels(0, 0, (uint)size.X, (uint)size.Y, PixelFormat.Rgba, PixelType.UnsignedByte,
            pixels.AsSpan());
        return pixels;
    }

    void DrainEvents(Application application) => mustRepaint |= events.Drain(application);
}
