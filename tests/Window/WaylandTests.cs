using Playtest.Window;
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
