using System.Diagnostics;
using Playtest.Window;
using Quenfold.Art;
using Quenfold.Tests.Window.Support;

namespace Quenfold.Tests.Window;

/// <summary>The built game, started as a player starts it.</summary>
public sealed class LaunchTests
{
    [WindowFact]
    public void The_game_shows_its_loading_screen_and_closes_cleanly()
    {
        using var screen = new VirtualScreen();
        screen.StartWindowManager();

        var game = screen.StartGame();
        screen.AwaitPicture("the loading screen", ShowsLogo);
        screen.Strike("alt+F4");

        Assert.Equal(0, game.AwaitExit());
        Assert.Empty(game.Errors);
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(screen.Home, ".local/share/Quenfold")));
    }

    /// <summary>
    /// The window is sized to fit the screen, then again for its title bar, and the window manager answers in its own
    /// time, as it will: no answer may leave a frame larger than the back buffer that shows it.
    /// </summary>
    [WindowTheory]
    [InlineData(1280, 800, "1")]
    [InlineData(1280, 810, "1")]
    [InlineData(1280, 1024, "1")]
    [InlineData(1366, 768, "1")]
    [InlineData(2560, 1600, "2")]
    public void Level_one_is_painted_on_a_screen_of_common_size_with_a_window_manager(int width, int height,
        string density)
    {
        using var screen = new VirtualScreen(width, height);
        screen.Environment["SDL_VIDEO_X11_SCALING_FACTOR"] = density;
        screen.StartWindowManager();
        var cards = Board.OpenCardsOf(1);

        var game = screen.StartGame();
        screen.AwaitPicture("level 1 filling the window", picture =>
        {
            // The picture keeps the design's shape, so its points are the design's at the window's scale.
            var (left, top, _, windowHeight) = screen.Geometry(screen.Window);
            var (inside, scale) = (picture.Part(left, top, windowHeight), windowHeight / Display.DesignSize.Y);
            return cards.All(card => inside.Shows(card.Color, card.Field.X * scale, card.Field.Y * scale));
        });
        screen.Strike("alt+F4");

        Assert.Equal(0, game.AwaitExit());
        Assert.Empty(game.Errors);
    }

    [WindowFact]
    public void A_second_copy_on_the_same_folder_is_refused_and_the_first_plays_on()
    {
        using var screen = new VirtualScreen();
        var folder = Path.Combine(screen.Home, "saves");
        var first = screen.StartGame("--data-dir", folder);
        _ = screen.Window;

        AssertRefused(screen.StartGame("--data-dir", folder), $"Another copy of the game is using {folder}");

        first.Signal("TERM");
        Assert.Equal(0, first.AwaitExit());
    }

    [WindowFact]
    public void A_saved_file_that_is_a_named_pipe_is_set_aside_and_SIGTERM_still_ends_the_game()
    {
        using var screen = new VirtualScreen();
        var folder = Directory.CreateDirectory(Path.Combine(screen.Home, "saves")).FullName;
        var pipe = Path.Combine(folder, "preferences.json");
        using (var making = Process.Start("mkfifo", [pipe]))
            making.WaitForExit();

        var game = screen.StartGame("--data-dir", folder);
        screen.AwaitPicture("the loading screen", ShowsLogo);
        game.Signal("TERM");

        Assert.Equal(0, game.AwaitExit());
        Assert.Equal($"Warning: {pipe} is a named pipe, not a file; it is kept as {pipe}.unreadable-1.",
            Assert.Single(game.Errors));
    }

    [WindowTheory]
    [InlineData("--fast", "--fast")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--scene Nowhere", "Nowhere")]
    public void A_bad_argument_is_named_in_one_line(string arguments, string named)
    {
        using var screen = new VirtualScreen();

        AssertRefused(screen.StartGame(arguments.Split(' ')), named);
    }

    [WindowFact]
    public void A_broken_settings_file_is_named_in_one_line()
    {
        using var screen = new VirtualScreen();
        var file = Path.Combine(screen.Home, "GameSettings.json");
        File.WriteAllText(file, "{ broken");

        AssertRefused(screen.StartGame("--settings", screen.Home), file);
    }

    /// <param name="variables">
    /// An empty value takes the variable away, '' stands for an empty value and ~ for the screen's home. With a runtime
    /// folder, SDL looks for a Wayland compositor itself, and finds none. An empty choice of video driver is none, and
    /// a driver that draws nowhere is refused even where it is named, alone or last in a list.
    /// </param>
    [WindowTheory]
    [InlineData("DISPLAY=", "no display")]
    [InlineData("DISPLAY= XDG_RUNTIME_DIR=~", "no display")]
    [InlineData("DISPLAY= SDL_VIDEO_DRIVER=''", "no display")]
    [InlineData("SDL_VIDEO_DRIVER=offscreen", "only SDL's offscreen driver")]
    [InlineData("DISPLAY= SDL_VIDEO_DRIVER=x11,offscreen", "only SDL's offscreen driver")]
    [InlineData("MESA_GL_VERSION_OVERRIDE=2.1", "OpenGL 3.3")]
    public void A_machine_that_cannot_show_the_game_is_told_so_in_one_line(string variables, string named)
    {
        using var screen = new VirtualScreen();
        foreach (var variable in variables.Split(' '))
        {
            var (name, value) = (variable[..variable.IndexOf('=')], variable[(variable.IndexOf('=') + 1)..]);
            screen.Environment[name] = value switch
            {
                "" => null,
                "''" => "",
                _ => value.Replace("~", screen.Home),
            };
        }

        AssertRefused(screen.StartGame(), named);
    }

    /// <summary>The emblem's green, red, blue and pink halves lie side by side on some row.</summary>
    internal static bool ShowsLogo(Screenshot picture) => Enumerable.Range(40, 40).Any(tenth =>
    {
        bool Shows(Color color, int from) =>
            Enumerable.Range(from, 100).Any(x => picture.Shows(color, x, tenth * 10, tolerance: 0.1f));
        return Shows(Palette.Green, 70) && Shows(Palette.Red, 170)
            && Shows(Palette.Blue, 270) && Shows(Palette.Pink, 370);
    });

    static void AssertRefused(ChildProcess game, string named)
    {
        Assert.NotEqual(0, game.AwaitExit());
        Assert.Contains(named, Assert.Single(game.Errors));
    }
}
