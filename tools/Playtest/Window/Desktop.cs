using System.Reflection;

namespace Playtest.Window;

/// <summary>A desktop of a test's own, with a home folder. Whatever was started on it ends with it.</summary>
public abstract class Desktop : IDisposable
{
    readonly DirectoryInfo home = Directory.CreateTempSubdirectory("quenfold-");
    readonly List<ChildProcess> programs = [];

    public string Home => home.FullName;

    /// <summary>The display server, which outlives the programs on it.</summary>
    protected abstract ChildProcess Server { get; }

    /// <summary>What programs are started with. A null value takes the variable away.</summary>
    public Dictionary<string, string?> Environment { get; } = new()
    {
        ["XDG_DATA_HOME"] = null,
        ["XDG_CONFIG_HOME"] = null,
        ["SDL_AUDIO_DRIVER"] = null,
        ["QUENFOLD_BACKEND_URL"] = null,
    };

    /// <summary>Starts the built game. Unless told otherwise it saves below <see cref="Home"/>.</summary>
    public ChildProcess StartGame(params string[] arguments) => Start(Assembly.Load("Quenfold"), arguments);

    public abstract Screenshot Capture();

    /// <summary>Watches the screen until it looks a certain way.</summary>
    public Screenshot AwaitPicture(string what, Func<Screenshot, bool> isShown)
    {
        Screenshot? latest = null;
        Patience.Until(() => isShown(latest = Capture()), () => $"{what}.\n{string.Join('\n', programs)}");
        return Confirm(latest!, isShown);
    }

    public ChildProcess Start(string[] command)
    {
        programs.Add(new ChildProcess(command, Environment));
        return programs[^1];
    }

    /// <summary>Ends the display server under the programs on it, as the end of a session does.</summary>
    /// <param name="signal">
    /// By default TERM. Killed outright, by KILL, it would leave its socket behind, which a desktop of a test's own
    /// takes away with its home.
    /// </param>
    public void EndServer(string signal = "TERM")
    {
        if (!Server.HasExited)
            Server.Signal(signal);
        Server.AwaitExit();
    }

    public void Dispose()
    {
        programs.ForEach(program => program.Dispose());
        EndServer();
        Server.Dispose();
        home.Delete(recursive: true);
    }

    public ChildProcess Start(Assembly program, string[] arguments) => Start(CommandFor(program, arguments));

    /// <summary>
    /// What starts a built program of the project's. A shell's background job ignores Ctrl-C, and passes that on to
    /// whatever it starts; the command undoes that.
    /// </summary>
    public static string[] CommandFor(Assembly program, string[] arguments) =>
        ["env", "--default-signal=INT", System.Environment.ProcessPath!, program.Location, .. arguments];

    /// <summary>Makes sure that a picture which looked right was not caught half-way through a frame.</summary>
    protected virtual Screenshot Confirm(Screenshot picture, Func<Screenshot, bool> isShown) => picture;
}
