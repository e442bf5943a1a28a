using OM.Tevra.Economy;
using Playtest.Headless;
using Quenfold.Levels;
using Quenfold.Puzzle.Zones;

namespace Quenfold.Tests.Puzzle.Support;

/// <summary>The real game with a player in front of it. An error line in its log fails the test.</summary>
public sealed class TestGame(GameRun run) : Player(run), IDisposable
{
    public GameRun Run { get; } = run;

    public ZoneBase LockedBase => Bases.First(each => each.price > 0);

    /// <summary>What is booked into each base's zone, such as "R- -G --".</summary>
    public string Zones => string.Join(' ', Bases.Select(each => string.Concat(
        (each.zone?.zonePiece ?? []).Select(slot => slot.tile is { } tile ? $"{tile.colorType}"[0] : '-'))));

    /// <inheritdoc cref="TestLevels.Of"/>
    public static TestGame InLevel(string bases, string cards, int money = 0) =>
        InLevel(TestLevels.Of(bases, cards), money: money);

    /// <summary>Ready for the first tap.</summary>
    public static TestGame InLevel(Level level, int number = 3, int money = 0, string? dataFolder = null)
    {
        var game = new TestGame(new GameRun(new GameOptions { DataFolder = dataFolder }));
        GameEconomy.AdjustPlayerMoney(money);
        game.Run.OpenLevel(level, number);
        game.WaitForPlay();
        return game;
    }

    /// <summary>Started as a player starts it, and ready for the first tap.</summary>
    public static TestGame Launched(string dataFolder)
    {
        var game = new TestGame(new GameRun(new GameOptions { DataFolder = dataFolder }));
        game.Run.Boot();
        game.WaitForPlay();
        return game;
    }

    /// <summary>Clicks a button that leaves the scene, and waits until the next one can be played.</summary>
    public void Leave(string button)
    {
        var before = Level;
        Click(button);
        Run.RunUntil(() => before.IsDestroyed && CanPlay);
    }

    public void Dispose()
    {
        Run.Dispose();
        Assert.True(Run.Errors.Count == 0, string.Join('\n', Run.Errors));
    }
}
