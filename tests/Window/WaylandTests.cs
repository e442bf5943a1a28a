using Quenfold.Tests.Window.Support;

namespace Quenfold.Tests.Window;

/// <summary>The game as a Wayland client, where no X server is to be had.</summary>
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
}
