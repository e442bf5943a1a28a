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

    [WindowFact]
    public void Without_a_display_it_says_so_in_one_line()
    {
        using var screen = new VirtualScreen();
        screen.Environment["DISPLAY"] = null;
        var game = windows.StartGame(screen);

        Assert.NotEqual(0, game.AwaitExit());
        Assert.Contains("a window", Assert.Single(game.Errors));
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
