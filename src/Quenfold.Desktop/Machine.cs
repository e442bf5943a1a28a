using System.Diagnostics;
using Quenfold.Desktop.Sound;
using Quenfold.Desktop.Windowing;
using SDL;
using static SDL.SDL3;

namespace Quenfold.Desktop;

/// <summary>The computer that the game runs on: its sound device, signals and screen. A process has one.</summary>
/// <example><code>
/// using var machine = new Machine();
/// using var application = new Application(machine.CreateHost(dataFolder));
/// using var window = GameWindow.Open("Title", meanwhile: () => Stage.Register("Scene", Build));
/// window.Run(application, "Scene");
/// </code></example>
public sealed class Machine : IDisposable
{
    readonly QuitSignals signals;
    readonly DesktopDevice device;
    readonly Speaker? speaker;
    readonly Stopwatch running = Stopwatch.StartNew();

    public Machine()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetAppMetadata("Quenfold", Application.EngineVersion, "quenfold");
        SDL_Init(SDL_InitFlags.SDL_INIT_EVENTS);
        signals = new QuitSignals();
        device = new DesktopDevice();
        speaker = Speaker.TryOpen();
    }

    /// <summary>The real world: this machine, its clocks, its loudspeaker and its console, and a fresh seed.</summary>
    public Host CreateHost(string dataFolder) => new()
    {
        DataFolder = dataFolder,
        Seed = Guid.NewGuid().GetHashCode(),
        WallClock = TimeProvider.System.GetLocalNow,
        SteadyClock = () => running.Elapsed,
        Device = device,
        Sound = speaker?.Mixer,
        LogWriter = ConsoleLog.Write,
    };

    public void Dispose()
    {
        speaker?.Dispose();
        device.Dispose();
        SDL_Quit();
        signals.Dispose();
    }
}
