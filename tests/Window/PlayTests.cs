/*
 * Plays the game in two runs that share one data directory, so that the second can reach level 2
 * only through what the first saved.
 */
using System.Text.Json;
using Playtest.Levels;
using Playtest.Window;
using Quenfold.Tests.Window.Support;

namespace Quenfold.Tests.Window;

public sealed class PlayTests
{
    [WindowFact]
    public void Level_one_is_won_with_real_clicks_and_level_two_is_there_after_a_restart()
    {
        using var screen = new VirtualScreen();
        var first = screen.StartGame("--data-dir", screen.Home);
        Board.WinLevelOne(screen);
        // The first run must have ended before the second starts on the same directory.
        first.Signal("TERM");
        Assert.Equal(0, first.AwaitExit());

        var second = screen.StartGame("--data-dir", screen.Home);
        screen.AwaitPicture("level 2", Board.OpenCardsOf(2)[0].IsShown);
        second.Signal("TERM");
        Assert.Equal(0, second.AwaitExit());

        // Read once both runs have exited, so the second run must have kept the progress too.
        var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(screen.Home, Preferences.FileName))).RootElement;
        Assert.Equal(2, saved.GetProperty("CurrentLevel").GetInt32());
        Assert.Equal(ShippedLevels.Read(1).LevelEndMoney, saved.GetProperty("PlayerMoney").GetInt32());
        Assert.Empty(first.Errors.Concat(second.Errors));
    }
}
