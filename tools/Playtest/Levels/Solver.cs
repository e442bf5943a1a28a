using Quenfold.Levels;

namespace Playtest.Levels;

/// <summary>Searches for a way to clear a level.</summary>
public static class Solver
{
    /// <summary>
    /// The card numbers of a game that starts with the guided taps, buys no slot and ends with every zone empty,
    /// or null when there is no such game. The search is exhaustive, so null can take long on a large level.
    /// </summary>
    public static IReadOnlyList<int>? WinningOrder(Level level)
    {
        var board = new BoardModel(level);
        var guided = level.Tutorial.Distinct().ToList();
        return guided.All(board.Tap) && Finish(board, deadEnds: []) is { } rest ? [.. guided, .. rest] : null;
    }

    static Stack<int>? Finish(BoardModel board, HashSet<string> deadEnds)
    {
        if (board.IsWon)
            return board.WaitingHalves == 0 ? [] : null;
        if (deadEnds.Contains(board.Position))
            return null;

        // Taps that leave the most zones free are the likeliest to lead on.
        var moves = board.FittingCards().Select(card => (Card: card, Board: After(board, card)));
        foreach (var move in moves.OrderBy(each => each.Board.WaitingHalves))
        {
            if (Finish(move.Board, deadEnds) is not { } order)
                continue;
            order.Push(move.Card);
            return order;
        }

        deadEnds.Add(board.Position);
        return null;
    }

    static BoardModel After(BoardModel board, int card)
    {
        var next = board.Copy();
        next.Tap(card);
        return next;
    }
}
