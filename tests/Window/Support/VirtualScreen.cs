using System.Reflection;

namespace Quenfold.Tests.Window.Support;

/// <summary>
/// A desktop of a test's own, with a home folder, a mouse and a keyboard. By default the game's window fills it,
/// so its points are the engine's screen points. Whatever was started on it ends with it.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    readonly TempFolder home = new();
    readonly List<ChildProcess> programs = [];
    readonly ChildProcess server;
    readonly int height;

    public VirtualScreen(int width = 540, int height = 960)
    {
        this.height = height;
        server = new ChildProcess(
        [
            "Xvfb", "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", Home, "-noreset", "-nocursor",
        ]);
        Environment = new()
        {
            ["DISPLAY"] = $":{server.AwaitLine()}",
            ["WAYLAND_DISPLAY"] = null,
            ["HOME"] = Home,
            ["XDG_DATA_HOME"] = null,
            ["XDG_CONFIG_HOME"] = null,
            ["XDG_RUNTIME_DIR"] = null,
            ["SDL_AUDIO_DRIVER"] = null,
            ["QUENFOLD_BACKEND_URL"] = null,
        };
    }

    public string Home => home.Path;

    /// <summary>What programs are started with. A null value takes the variable away.</summary>
    public Dictionary<string, string?> Environment { get; }

    /// <summary>The id of the game's window, once it shows.</summary>
    public string Window => Xdotool("search", "--sync", "--onlyvisible", "--name", "^Quenfold");

    /// <summary>Starts the built game. Unless told otherwise it saves below <see cref="Home"/>.</summary>
    public ChildProcess StartGame(params string[] arguments) => Start(Assembly.Load("Quenfold"), arguments);

    /// <summary>Starts one of the <see cref="Probes"/> in the game's window.</summary>
    public ChildProcess StartProbe(string scene) => Start(typeof(Probes).Assembly, [scene]);

    public void StartWindowManager() =>
        Start(["openbox", "--sm-disable", "--startup", "echo ready"]).AwaitLine("ready");

    public Screenshot Capture() => new(File.ReadAllBytes(Path.Combine(Home, "Xvfb_screen0")));

    /// <summary>Watches the screen until it looks a certain way.</summary>
    public Screenshot AwaitPicture(string what, Func<Screenshot, bool> isShown)
    {
        Screenshot? latest = null;
        Patience.Until(() => isShown(latest = Capture()), () => $"{what}.\n{string.Join('\n', programs)}");

        // That one may have caught the server half-way through a frame. Once it has answered, the frame is whole.
        Xdotool("getmouselocation");
        return Capture() is var whole && isShown(whole) ? whole : latest!;
    }

    /// <summary>A press and a release with no time in between, as a touchpad sends them.</summary>
    public void Click(Vector2 point) =>
        Xdotool("mousemove", $"{(int)point.X}", $"{height - (int)point.Y}", "mousedown", "1", "mouseup", "1");

    /// <param name="keys">Such as "r" or "alt+F4".</param>
    public void Strike(params string[] keys) => Xdotool(["key", .. keys]);

    /// <summary>Gives the focus to the bare desktop. For a screen without a window manager.</summary>
    public void TakeFocusAway() => Xdotool("windowfocus", Xdotool("search", "--maxdepth", "0", "--name", ""));

    /// <returns>What it printed.</returns>
    public string Xdotool(params string[] arguments)
    {
        using var xdotool = new ChildProcess(["xdotool", .. arguments], Environment);
        return xdotool.AwaitExit() == 0
            ? string.Join('\n', xdotool.Output)
            : throw new InvalidOperationException($"\"{string.Join(' ', arguments)}\" failed in {xdotool}");
    }

    public void Dispose()
    {
        programs.ForEach(program => program.Dispose());

        // Killed outright, it would leave its socket behind.
        server.Signal("TERM");
        server.AwaitExit();
        server.Dispose();
        home.Dispose();
    }

    /// <summary>A shell's background job ignores Ctrl-C, and passes that on to whatever it starts.</summary>
    ChildProcess Start(Assembly program, string[] arguments) =>
        Start(["env", "--default-signal=INT", System.Environment.ProcessPath!, program.Location, .. arguments]);

    ChildProcess Start(string[] command)
    {
        programs.Add(new ChildProcess(command, Environment));
        return programs[^1];
    }
}
