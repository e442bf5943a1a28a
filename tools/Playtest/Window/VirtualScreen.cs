namespace Playtest.Window;

/// <summary>
/// An X screen of a test's own, with a mouse and a keyboard. By default the game's window fills it, so its points
/// are the engine's screen points.
/// </summary>
public sealed class VirtualScreen : Desktop
{
    readonly int height;
    (int Left, int Top, int Height)? gameArea;

    /// <param name="isWhite">Whether what no window covers is white, rather than black.</param>
    public VirtualScreen(int width = 540, int height = 960, bool isWhite = false)
    {
        this.height = height;
        Server = new ChildProcess(
        [
            "Xvfb", "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", Home, "-noreset", "-nocursor",
            isWhite ? "-wr" : "-br",
        ]);
        Environment["DISPLAY"] = $":{Server.AwaitLine()}";
        Environment["WAYLAND_DISPLAY"] = null;
        Environment["HOME"] = Home;
        Environment["XDG_RUNTIME_DIR"] = null;
    }

    protected override ChildProcess Server { get; }

    /// <summary>The id of the game's window, once it shows.</summary>
    public string Window
    {
        get
        {
            // A search fails if a window that it looks at goes meanwhile, as Wine's helper windows soon do.
            var found = "";
            Patience.Until(
                () => TryXdotool(["search", "--sync", "--onlyvisible", "--name", "^Quenfold"], out found),
                () => "the window");
            return found;
        }
    }

    /// <param name="decorated">Whether windows get a title bar and a border.</param>
    public void StartWindowManager(bool decorated = true)
    {
        string[] command = ["openbox", "--sm-disable", "--startup", "echo ready"];
        if (!decorated)
        {
            var settings = Path.Combine(Home, "openbox.xml");
            File.WriteAllText(settings, """
                <openbox_config xmlns="http://openbox.org/3.4/rc">
                  <keyboard><keybind key="A-F4"><action name="Close"/></keybind></keyboard>
                  <applications><application class="*"><decor>no</decor></application></applications>
                </openbox_config>
                """);
            command = [.. command, "--config-file", settings];
        }

        // The server gives its keyboard the keymap of the device that strikes the first key, xdotool's, and a window
        // manager that hears of it binds its keys anew: a key struck meanwhile, such as the F4 of alt+F4 under load,
        // slips past the binding to the window. So the first key is struck before there is a window manager.
        Strike("shift");
        Start(command).AwaitLine("ready");
    }

    /// <summary>
    /// From now on points are the window's, for a window that does not fill the screen. Its inside must be as large
    /// as the game's design.
    /// </summary>
    public void FollowWindow()
    {
        var (left, top, width, areaHeight) = Geometry(Window);
        if (new Vector2(width, areaHeight) != Display.DesignSize)
            throw new InvalidOperationException($"The window is {width} x {areaHeight}, not the game's design size.");
        gameArea = (left, top, areaHeight);
    }

    /// <summary>Where the inside of a window lies, in pixels from the top left of the screen.</summary>
    public (int Left, int Top, int Width, int Height) Geometry(string window)
    {
        var geometry = Xdotool("getwindowgeometry", "--shell", window).Split('\n')
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        return (geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
    }

    public override Screenshot Capture()
    {
        var screen = Screenshot.FromWindowDump(File.ReadAllBytes(Path.Combine(Home, "Xvfb_screen0")));
        return gameArea is var (left, top, areaHeight) ? screen.Part(left, top, areaHeight) : screen;
    }

    /// <summary>A press and a release with no time in between, as a touchpad sends them.</summary>
    public void Click(Vector2 point)
    {
        var (left, top, areaHeight) = gameArea ?? (0, 0, height);
        Xdotool("mousemove", $"{left + (int)point.X}", $"{top + areaHeight - (int)point.Y}", "mousedown", "1",
            "mouseup", "1");
    }

    /// <param name="keys">Such as "r" or "alt+F4".</param>
    public void Strike(params string[] keys) => Xdotool(["key", .. keys]);

    /// <summary>Gives the focus to the bare desktop. For a screen without a window manager.</summary>
    public void TakeFocusAway() => Xdotool("windowfocus", Xdotool("search", "--maxdepth", "0", "--name", ""));

    /// <returns>What it printed.</returns>
    public string Xdotool(params string[] arguments) => TryXdotool(arguments, out var said)
        ? said
        : throw new InvalidOperationException($"\"{string.Join(' ', arguments)}\" failed in {said}");

    /// <param name="said">What it printed or, if it failed, all that it said.</param>
    bool TryXdotool(string[] arguments, out string said)
    {
        using var xdotool = new ChildProcess(["xdotool", .. arguments], Environment);
        var succeeded = xdotool.AwaitExit() == 0;
        said = succeeded ? string.Join('\n', xdotool.Output) : xdotool.ToString();
        return succeeded;
    }

    /// <summary>Once the server has answered, the frame that it was drawing is whole.</summary>
    protected override Screenshot Confirm(Screenshot picture, Func<Screenshot, bool> isShown)
    {
        Xdotool("getmouselocation");
        return Capture() is var whole && isShown(whole) ? whole : picture;
    }
}
