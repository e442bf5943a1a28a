using System.Buffers.Binary;
using System.Text.Json;
using Playtest.Window;
using Quenfold.Tests.Window.Support;

namespace Quenfold.Tests.Window;

/// <summary>The Windows build, started as a player starts it, on Wine.</summary>
public sealed class WindowsTests(WindowsMachine windows) : IClassFixture<WindowsMachine>
{
    [WindowFact]
    public void The_game_is_played_with_clicks_and_saves_in_its_usual_folder_when_its_window_is_closed()
    {
        using var screen = RoomyScreen();
        var game = windows.StartGame(screen);

        // Once the window draws, it has found its place.
        screen.AwaitPicture("the loading screen", LaunchTests.ShowsLogo);
        screen.FollowWindow();
        Board.WinLevelOne(screen);

        screen.Strike("alt+F4");

        Assert.Equal(0, game.AwaitExit());
        Assert.Empty(game.Errors);
        var saved = windows.FromWindows($@"C:\users\{Environment.UserName}\AppData\Local\Quenfold");
        Assert.Equal(2, JsonDocument.Parse(File.ReadAllText(Path.Combine(saved, Preferences.FileName)))
            .RootElement.GetProperty("CurrentLevel").GetInt32());
    }

    [WindowFact]
    public void A_chosen_folder_is_used_and_a_second_copy_on_it_is_refused()
    {
        const string Folder = @"C:\users\Public\Quenfold saves";
        using var screen = RoomyScreen();
        var first = windows.StartGame(screen, "--data-dir", Folder);
        _ = screen.Window;

        var second = windows.StartGame(screen, "--data-dir", Folder);
        Assert.NotEqual(0, second.AwaitExit());
        Assert.Contains($"Another copy of the game is using {Folder}", Assert.Single(second.Errors));

        screen.Strike("alt+F4");
        Assert.Equal(0, first.AwaitExit());
        Assert.Empty(first.Errors);
        Assert.True(File.Exists(Path.Combine(windows.FromWindows(Folder), Preferences.FileName)));
    }

    /// <summary>Windows' words, which .NET ends with the path and a stop, are told without them.</summary>
    [WindowFact]
    public void A_folder_whose_name_Windows_refuses_stops_the_launch_in_one_line_that_names_it_once()
    {
        const string Folder = @"C:\users\Public\a<b";
        using var screen = new VirtualScreen();
        var game = windows.StartGame(screen, "--data-dir", Folder);

        Assert.NotEqual(0, game.AwaitExit());
        Assert.Equal($"Progress cannot be saved in {Folder}: invalid name.", Assert.Single(game.Errors));
    }

    [WindowFact]
    public void Without_a_display_it_says_so_in_one_line()
    {
        using var screen = new VirtualScreen();
        screen.Environment["DISPLAY"] = null;
        var game = windows.StartGame(screen);

        Assert.NotEqual(0, game.AwaitExit());
        Assert.Contains("a window", Assert.Single(game.Errors));
    }

    const string BrokenSettings = @"C:\users\Public\Broken settings";

    /// <summary>Settings that cannot be read, and an option that the game does not have.</summary>
    [WindowTheory]
    [InlineData("--settings", BrokenSettings, 1, BrokenSettings + @"\GameSettings.json: line 1: not valid JSON")]
    [InlineData("--level", "5", 2, "Unrecognized command or argument '--level'. See --help.")]
    public void Started_from_the_desktop_it_shows_a_stopping_error_in_a_box_and_exits_once_that_is_closed(
        string option, string value, int exitCode, string line)
    {
        Directory.CreateDirectory(windows.FromWindows(BrokenSettings));
        File.WriteAllText(Path.Combine(windows.FromWindows(BrokenSettings), "GameSettings.json"), "{ broken");
        using var screen = RoomyScreen();
        var game = windows.StartFromDesktop(screen, option, value);

        // The game's own window never shows: the settings are read before its first frame.
        var box = AwaitBox(screen, game, line);
        Close(screen, box);
        Assert.Equal(exitCode, game.AwaitExit());
    }

    [WindowFact]
    public void Started_from_the_desktop_it_shows_in_a_box_that_it_ended_with_progress_it_could_not_save()
    {
        const string Folder = @"C:\users\Public\Quenfold deleted";
        using var screen = RoomyScreen();
        var game = windows.StartFromDesktop(screen, "--data-dir", Folder);
        screen.AwaitPicture("the loading screen", LaunchTests.ShowsLogo);
        screen.FollowWindow();
        screen.AwaitPicture("level 1", Board.OpenCardsOf(1)[0].IsShown);
        var window = screen.Window;

        Directory.Delete(windows.FromWindows(Folder), recursive: true);
        screen.Strike("m");
        screen.Strike("alt+F4");

        Patience.Until(() => screen.Window != window, () => "the game's window to make way for a box");
        var box = AwaitBox(
            screen, game, $"The latest progress could not be saved in {Folder}: the folder has been deleted or moved.");
        Close(screen, box);
        Assert.Equal(1, game.AwaitExit());
    }

    [WindowTheory]
    [InlineData("--help")]
    [InlineData("--version")]
    public void Started_from_the_desktop_its_help_and_version_show_in_a_box_of_information_and_it_exits_with_0(
        string option)
    {
        using var screen = RoomyScreen();
        var piped = windows.StartGame(screen, option);
        Assert.Equal(0, piped.AwaitExit());
        Assert.NotEmpty(piped.Output);
        var game = windows.StartFromDesktop(screen, option);

        var box = AwaitBox(screen, game, string.Join("\r\n", piped.Output).TrimEnd());
        screen.AwaitPicture("the blue icon of information in the box, where an error's is red",
            whole => CountPixels(whole.Part(box.Left, box.Top, box.Height), IconSize, box.Height - IconSize,
                box.Height, IsBlue) > MinimumIconPixels);
        Close(screen, box);
        Assert.Equal(0, game.AwaitExit());
    }

    /// <summary>Help, the version and an option that the game does not have.</summary>
    [WindowTheory]
    [InlineData("--help", 0)]
    [InlineData("--version", 0)]
    [InlineData("--level", 2)]
    public void Started_from_a_console_it_prints_there_what_it_prints_to_pipes_and_exits_with_the_same_code(
        string option, int exitCode)
    {
        using var screen = new VirtualScreen();

        // Without a display no box can show, so that a line that misses the console does not wait in one.
        screen.Environment["DISPLAY"] = null;
        var piped = windows.StartGame(screen, option);
        Assert.Equal(exitCode, piped.AwaitExit());
        var printed = WindowsMachine.Words([.. piped.Output, .. piped.Errors]);
        Assert.NotEmpty(printed);

        var terminal = windows.StartFromConsole(screen, option);
        Assert.Equal(exitCode, terminal.AwaitExit());
        Assert.Equal(printed, WindowsMachine.ConsoleText(terminal));
    }

    [WindowFact]
    public void The_Windows_build_is_a_windowed_program_so_that_no_console_opens_beside_it()
    {
        const int HeaderOffsetAt = 0x3C, SubsystemInHeader = 4 + 20 + 68, Windowed = 2;
        var program = File.ReadAllBytes(windows.Game);
        var header = BinaryPrimitives.ReadInt32LittleEndian(program.AsSpan(HeaderOffsetAt));
        Assert.Equal(Windowed, BinaryPrimitives.ReadUInt16LittleEndian(program.AsSpan(header + SubsystemInHeader)));
    }

    /// <summary>
    /// The box that the game shows, titled as its window, once it shows this text, and while the game waits for it to
    /// be closed.
    /// </summary>
    static Box AwaitBox(VirtualScreen screen, ChildProcess game, string text)
    {
        var id = screen.Window;
        Assert.Equal("Quenfold", screen.Xdotool("getwindowname", id));
        var (left, top, width, height) = screen.Geometry(id);

        // Text shows in the upper half of a box, above its button.
        screen.AwaitPicture("a line of text in the box",
            whole => CountPixels(whole.Part(left, top, height), width, height / 2, height, IsText) > MinimumTextPixels);

        Patience.Until(() => WindowsMachine.ShowsText(game, text), () => $"the box to say \"{text}\"");
        Assert.False(game.HasExited, "It did not wait for the box to be closed.");
        return new Box(id, left, top, height);
    }

    static void Close(VirtualScreen screen, Box box)
    {
        screen.Xdotool("windowactivate", "--sync", box.Id);
        screen.Strike("Return");
    }

    readonly record struct Box(string Id, int Left, int Top, int Height);

    /// <summary>A line of text has some hundreds of them; the icon and the plain grey around it have none.</summary>
    const int MinimumTextPixels = 100;

    /// <summary>The icon lies within this many pixels of a box's top left corner; its blue fills hundreds.</summary>
    const int IconSize = 48, MinimumIconPixels = 100;

    /// <summary>Drawn in black, as text is.</summary>
    static bool IsText(Color color) => Vector4.Distance(color.AsVector(), Color.Black.AsVector()) <= 0.3f;

    /// <summary>Of the icon of information; that of an error is red, and the rest of the box grey and black.</summary>
    static bool IsBlue(Color color) => color.B - color.R > 0.3f;

    /// <summary>Counts the pixels that fit in a box's columns from the left, and in these rows from its foot.</summary>
    static int CountPixels(Screenshot box, int width, int fromY, int toY, Func<Color, bool> fits)
    {
        var count = 0;
        for (var y = fromY; y < toY; y++)
        {
            for (var x = 0; x < width; x++)
                count += fits(box[x, y]) ? 1 : 0;
        }
        return count;
    }

    /// <summary>
    /// A window manager, since without one Wine waits for it in vain when a window closes; and room for the frame
    /// that the game allows for on Windows, which this window manager does not draw.
    /// </summary>
    static VirtualScreen RoomyScreen()
    {
        var screen = new VirtualScreen(width: 600, height: 1040);
        screen.StartWindowManager(decorated: false);
        return screen;
    }
}
