using Playtest.Window;
using Quenfold.Tests.Support;
using Quenfold.Tests.Window.Support;

namespace Quenfold.Tests.Window;

/// <summary>The game as a Wayland client, where no X server is to be had, or beside one.</summary>
public sealed class WaylandTests
{
    [WindowFact]
    public void Level_one_is_drawn_and_a_signal_ends_the_game_cleanly()
    {
        using var desktop = new WaylandDesktop();
        var game = desktop.StartGame("--data-dir", desktop.Home);

        var cards = Board.OpenCardsOf(1);
        desktop.AwaitPicture("level 1", picture => cards.All(card => card.IsShown(picture)));
        game.Signal("TERM");

        Assert.Equal(0, game.AwaitExit());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// SDL tells the game of a broken connection only by asking it to quit, and says so on the console in words of its
    /// own; the game stops as it does for a lost X server.
    /// </summary>
    [MountTheory]
    [InlineData("TERM")]
    [InlineData("KILL")]
    public void A_lost_compositor_stops_the_game_in_one_line_and_saves_the_run(string signal)
    {
        using var desktop = new WaylandDesktop();
        using var disk = Mount.SmallDisk(Path.Combine(desktop.Home, "saves"));
        var game = LaunchTests.StartLevelOneUnsaved(desktop, disk);

        desktop.EndServer(signal);

        LaunchTests.AssertLostAndSaved(game, disk.Path, desktop.Environment["WAYLAND_DISPLAY"]!);
    }

    [WindowTheory]
    [InlineData("wayland")]
    [InlineData("x11")]
    public void A_player_who_names_a_video_driver_gets_it_where_both_are_to_be_had(string driver)
    {
        using var wayland = new WaylandDesktop();
        using var x11 = new VirtualScreen();
        wayland.Environment["DISPLAY"] = x11.Environment["DISPLAY"];
        wayland.Environment["SDL_VIDEO_DRIVER"] = driver;
        var game = wayland.StartGame("--data-dir", wayland.Home);

        var cards = Board.OpenCardsOf(1);
        Playtest.Window.Desktop named = driver == "wayland" ? wayland : x11;
        named.AwaitPicture($"level 1 under {driver}", picture => cards.All(card => card.IsShown(picture)));
        game.Signal("TERM");

        Assert.Equal(0, game.AwaitExit());
        Assert.Empty(game.Errors);
    }
}
