using System.Text.RegularExpressions;
using Playtest;
using Playtest.Window;

namespace Quenfold.Tests.Window.Support;

/// <summary>
/// Windows as Wine imitates it: the game's self-contained Windows build, run in a Wine prefix made for these tests
/// alone. It needs Wine, which ./test installs.
/// </summary>
public sealed class WindowsMachine : IDisposable
{
    const string Wine = "/usr/lib/wine/wine64", WineServer = "/usr/lib/wine/wineserver";

    readonly TempFolder folder = new();
    readonly Dictionary<string, string?> environment;
    VirtualScreen? lastScreen;

    public WindowsMachine()
    {
        environment = new()
        {
            ["WINEPREFIX"] = Path.Combine(folder.Path, "prefix"),
            ["HOME"] = folder.Path,
            ["DISPLAY"] = null,

            // Wine's own messages stay quiet, so that what is left is the game's.
            ["WINEDEBUG"] = "-all",

            // No web engine to install, no menu entries for the desktop, and no ALSA driver that complains of the
            // missing sound card on the console.
            ["WINEDLLOVERRIDES"] = "mshtml=;winemenubuilder.exe=d;winealsa.drv=d",
        };
        Game = Publish();
        Run([Wine, "wineboot", "--init"]);
    }

    /// <summary>Quenfold.exe.</summary>
    public string Game { get; }

    /// <summary>Where a Windows path, such as C:\users, lies for Linux.</summary>
    public string FromWindows(string path) => Path.Combine(
        environment["WINEPREFIX"]!, $"drive_{char.ToLowerInvariant(path[0])}", path[3..].Replace('\\', '/'));

    /// <summary>Starts the Windows build on that screen, from a terminal that reads what it writes.</summary>
    public ChildProcess StartGame(VirtualScreen screen, params string[] arguments) =>
        Start(screen, [Wine, Game, .. arguments]);

    /// <summary>
    /// Starts the Windows build as the desktop does when it is double-clicked: through the shell, which gives it no
    /// standard input, output or error. What exits is the shell's start command, with the game's exit code. Wine's own
    /// standard error, which the game cannot reach, says what each of its windows shows, as <see cref="ShowsText"/>
    /// reads it.
    /// </summary>
    public ChildProcess StartFromDesktop(VirtualScreen screen, params string[] arguments)
    {
        var game = Start(screen, FromShell(arguments), windowTexts: true);
        screen.Environment["WINEDEBUG"] = environment["WINEDEBUG"];
        return game;
    }

    /// <summary>
    /// Starts the Windows build as a command prompt does when its name is typed there: with no standard streams, as
    /// Windows starts a windowed program, but from a program that has a console. Wine's shell gives the game none, as
    /// when the desktop starts it, and on a terminal its start command has a console of Wine's, drawn on that
    /// terminal. What exits is the terminal, with the game's exit code; <see cref="ConsoleText"/> reads what it shows.
    /// </summary>
    public ChildProcess StartFromConsole(VirtualScreen screen, params string[] arguments)
    {
        var shell = string.Join(' ', FromShell(arguments).Select(Quoted));
        return Start(screen, ["script", "--quiet", "--return", "--command", shell, "/dev/null"]);
    }

    /// <summary>
    /// The words that a terminal of <see cref="StartFromConsole"/> shows, one space apart. Wine's console draws with
    /// the terminal's control sequences, and folds lines at its own width.
    /// </summary>
    public static string ConsoleText(ChildProcess terminal)
    {
        var text = string.Join('\n', terminal.Output);
        text = Regex.Replace(text, @"\e\[\d*C", " ");
        return Words(Regex.Replace(text, @"\e\[[\d;?]*[A-Za-z]", ""));
    }

    /// <summary>The words of a text, one space apart, as <see cref="ConsoleText"/> gives them.</summary>
    public static string Words(IEnumerable<string> lines) => Words(string.Join('\n', lines));

    /// <summary>
    /// Whether a window of a program started from the desktop has shown this text. Wine records the beginning of a
    /// long one.
    /// </summary>
    public static bool ShowsText(ChildProcess program, string text)
    {
        const string Recorded = ":set_window_text L\"", Cut = "\"...";
        var escaped = text.Replace(@"\", @"\\").Replace("\r", @"\r").Replace("\n", @"\n");
        bool Shows(string line) => line.IndexOf(Recorded, StringComparison.Ordinal) is var at and >= 0
            && line[(at + Recorded.Length)..] is var shown
            && (shown == $"{escaped}\""
                || (shown.EndsWith(Cut, StringComparison.Ordinal)
                    && escaped.StartsWith(shown[..^Cut.Length], StringComparison.Ordinal)));
        return program.Errors.Any(Shows);
    }

    /// <summary>Ends whatever still runs in the prefix, if anything does.</summary>
    public void Dispose()
    {
        EndWine();
        folder.Dispose();
    }

    ChildProcess Start(VirtualScreen screen, string[] command, bool windowTexts = false)
    {
        // Wine's own processes, such as its desktop's and its services, outlive the test that started them, with what
        // they took from its screen or from the lack of one. A new screen starts them anew.
        if (screen != lastScreen)
            EndWine();
        lastScreen = screen;

        foreach (var (name, value) in environment.Where(variable => variable.Key != "DISPLAY"))
            screen.Environment[name] = value;
        if (windowTexts)
            screen.Environment["WINEDEBUG"] = "-all,trace+win";
        return screen.Start(command);
    }

    /// <summary>Wine's shell, whose start command waits for the game and exits with its exit code.</summary>
    string[] FromShell(string[] arguments) => [Wine, "start", "/wait", "/unix", Game, .. arguments];

    static string Quoted(string word) => $"'{word.Replace("'", @"'\''")}'";

    static string Words(string text) => Regex.Replace(text, @"\s+", " ").Trim();

    void EndWine()
    {
        using var server = new ChildProcess([WineServer, "--kill"], environment);
        server.AwaitExit();
    }

    void Run(string[] command)
    {
        using var program = new ChildProcess(command, environment);
        if (program.AwaitExit(TimeSpan.FromMinutes(5)) != 0)
            throw new InvalidOperationException($"It failed: {program}");
    }

    /// <summary>Published anew, since the tests may have been built without it. Unchanged, that is quick.</summary>
    static string Publish() => ProjectFolder.PublishGame(
        Path.Combine(ProjectFolder.Root, "artifacts/publish/Quenfold/release_win-x64"), runtime: "win-x64");
}
