using Quenfold.Levels;

namespace Playtest.Levels;

/// <summary>Taps a random card that fits. The share of games that it wins is the measure of difficulty.</summary>
public static class RandomPlayer
{
    /// <summary>The share of games won, from 0 to 1. The same seed gives the same games.</summary>
    public static double WinRate(Level level, int games = 2000, int seed = 1)
    {
        var start = new BoardModel(level);
        var random = new Random(seed);
        return (double)Enumerable.Range(0, games).Count(_ => Wins(start.Copy(), random)) / games;
    }

    static bool Wins(BoardModel board, Random random)
    {
        while (board.FittingCards() is { Count: > 0 } cards)
            board.Tap(cards[random.Next(cards.Count)]);
        return board.IsWon;
    }
}
