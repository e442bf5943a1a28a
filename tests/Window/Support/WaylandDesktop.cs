using Playtest.Window;

namespace Quenfold.Tests.Window.Support;

/// <summary>
/// A Wayland desktop of a test's own, with no X server beside it: a headless Weston with no panel, so that the game's
/// window fills the screen. It needs Weston, which ./test installs.
/// </summary>
public sealed class WaylandDesktop : Playtest.Window.Desktop
{
    const string Socket = "wayland-quenfold";

    readonly string shots;

    public WaylandDesktop()
    {
        shots = Directory.CreateDirectory(Path.Combine(Home, "shots")).FullName;
        Environment["DISPLAY"] = null;
        Environment["WAYLAND_DISPLAY"] = Socket;
        Environment["HOME"] = Home;
        Environment["XDG_RUNTIME_DIR"] = Home;

        var settings = Path.Combine(Home, "weston.ini");
        File.WriteAllText(settings, "[shell]\npanel-position=none\nlocking=false\n");

        // Its debugging protocol lets the screenshot tool in.
        Server = new ChildProcess(
        [
            "weston", $"--config={settings}", "--backend=headless-backend.so", "--use-pixman", "--debug",
            $"--width={(int)Display.DesignSize.X}", $"--height={(int)Display.DesignSize.Y}", $"--socket={Socket}",
            "--idle-time=0",
        ], Environment);
        Patience.Until(() => File.Exists(Path.Combine(Home, Socket)), () => $"the socket of {Server}");
    }

    protected override ChildProcess Server { get; }

    public override Screenshot Capture()
    {
        using (var tool = new ChildProcess(["env", "--chdir", shots, "weston-screenshooter"], Environment))
        {
            if (tool.AwaitExit() != 0)
                throw new InvalidOperationException($"No screenshot came from {tool}");
        }
        var file = Assert.Single(Directory.GetFiles(shots));
        var picture = Screenshot.FromPng(File.ReadAllBytes(file));
        File.Delete(file);
        return picture;
    }
}
