using Playtest.Headless;
using Playtest.Levels;

namespace Playtest.Kills;

/// <summary>Where a level's cards in a winning order and its trays are; what it costs and pays.</summary>
/// <param name="Taps">Each with the wait after the tap before it that the trays need.</param>
sealed record LevelMap(
    List<(Vector2 At, float Wait)> Taps, List<Vector2> Bases, Dictionary<int, double> Prices, int LevelEndMoney);

/// <summary>The maps of the levels, each found once without a window.</summary>
sealed class LevelMaps
{
    /// <summary>Longer than any tray needs to make room for a card.</summary>
    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(6);

    readonly Dictionary<int, LevelMap> known = [];

    public LevelMap this[int number] => known.TryGetValue(number, out var map) ? map : known[number] = Find(number);

    static LevelMap Find(int number)
    {
        using var run = new GameRun();
        var shipped = ShippedLevels.Read(number);
        run.OpenLevel(shipped, number);
        var player = new Player(run);
        player.WaitForPlay();
        // Before the win, which sends the trays away.
        var points = player.Cards.Select(Player.PointOf).ToList();
        List<Vector2> bases = [.. player.Bases.Select(zoneBase => HeadlessRun.ScreenPointOf(zoneBase))];
        return new LevelMap(
            [.. Solver.WinningOrder(shipped)!.Select(card => (points[card], SecondsUntilSent(run, player, card)))],
            bases,
            shipped.Bases.Index().Where(entry => entry.Item.IsLocked)
                .ToDictionary(entry => entry.Index, entry => (double)entry.Item.Price!.Value),
            shipped.LevelEndMoney);
    }

    /// <summary>
    /// How long after the last tap a card can be sent: a tray that is still busy may have no room for it. Found without
    /// a window, on the same clock of the game.
    /// </summary>
    static float SecondsUntilSent(HeadlessRun run, Player player, int card)
    {
        var seconds = 0f;
        for (; !player.Tap(card); seconds += HeadlessRun.FrameSeconds)
        {
            if (seconds > LongestWait.TotalSeconds)
                throw new InvalidOperationException($"Card {card} of the winning order cannot be sent.");
            run.Step();
        }
        return seconds;
    }
}
