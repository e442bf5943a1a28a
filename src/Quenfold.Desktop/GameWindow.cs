using System.Security.Cryptography;
using Quenfold.Desktop.Rendering;
using Quenfold.Desktop.Sound;
using Quenfold.Desktop.Windowing;
using static SDL.SDL3;

namespace Quenfold.Desktop;

/// <summary>The game's window, with the sound device and the machine behind it. A process has one at a time.</summary>
/// <example><code>
/// using var window = new GameWindow("Title");
/// using var application = new Application(window.CreateHost(dataFolder));
/// Stage.Register("Scene", Build);
/// window.Run(application, "Scene");
/// </code></example>
public sealed class GameWindow : IDisposable
{
    readonly Surface surface;
    readonly QuitSignals signals;
    readonly DesktopDevice device;
    readonly Renderer renderer;
    readonly EventPump events;
    readonly Speaker? speaker;
    readonly Composer composer = new();

    /// <exception cref="DesktopException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(string title)
    {
        surface = new Surface(title);
        signals = new QuitSignals();
        device = new DesktopDevice();
        renderer = new Renderer(surface.Gl);
        events = new EventPump(surface);
        speaker = Speaker.TryOpen();
        SDL_GL_SetSwapInterval(0);
    }

    /// <summary>In pixels.</summary>
    public Vector2 Size => surface.Size;

    /// <summary>How many the latest frame took.</summary>
    public int DrawCalls => renderer.DrawCalls;

    /// <summary>Shows an empty OpenGL window and does no more: the yardstick for start-up time and memory.</summary>
    public static IDisposable OpenBare()
    {
        var surface = new Surface("Bare");
        surface.Show();
        surface.Gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
        surface.Swap();
        return surface;
    }

    /// <summary>Does what the close button does. Any thread may ask.</summary>
    public static void AskToClose() => EventPump.PushQuit();

    public void SetIcon(Picture icon) => surface.SetIcon(icon);

    /// <summary>The real world: this machine, its clock, its loudspeaker and its console, and a fresh seed.</summary>
    public Host CreateHost(string dataFolder) => new()
    {
        DataFolder = dataFolder,
        Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
        WallClock = TimeProvider.System.GetLocalNow,
        Device = device,
        Sound = speaker?.Mixer,
        LogWriter = ConsoleLog.Write,
    };

    /// <summary>Starts the application in a scene, and plays until it quits or the window is closed.</summary>
    public void Run(Application application, string scene)
    {
        Display.Size = Size;
        application.Start(scene);
        SDL_GL_SetSwapInterval(1);

        var pacer = new FramePacer();
        while (!application.QuitRequested)
        {
            var needsRepaint = events.Drain(application);
            _ = application.HasFocus && Display.StaysAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
            if (application.HasFocus)
            {
                application.Frame(pacer.BeginFrame());
                if (application.IsReadyToDraw)
                    Draw();
                pacer.SleepOutFrame(Display.TargetFrameRate);
            }
            else if (!application.QuitRequested)
            {
                if (needsRepaint)
                    Draw();
                EventPump.WaitForEvent();
                pacer.Restart();
            }
        }
    }

    /// <summary>Shows the current application's scene. Outside <see cref="Run"/> there is no frame cap.</summary>
    public void Draw()
    {
        var quads = composer.Compose();
        Present(composer.Background, quads);
    }

    /// <summary>Clears and swaps: the least that a frame can cost.</summary>
    public void DrawNothing() => Present(Color.Black, []);

    public void Dispose()
    {
        speaker?.Dispose();
        device.Dispose();
        surface.Dispose();
        signals.Dispose();
    }

    void Present(Color background, ReadOnlySpan<Quad> quads)
    {
        surface.Show();
        renderer.Draw(Size, background, quads);
        surface.Swap();
    }
}
