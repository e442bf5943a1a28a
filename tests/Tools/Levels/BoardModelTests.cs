using Playtest.Levels;
using Quenfold.Levels;
using Quenfold.Puzzle.Board;

namespace Quenfold.Tests.Tools.Levels;

public class BoardModelTests
{
    // A card is two letters, one for each half's kind; a third character marks a card that cannot turn.
    [Theory]
    [InlineData(2, "AB AB", "aa", 0)]
    [InlineData(2, "AB BA!", "aa", 0)]
    [InlineData(2, "AB AB!", "ar", 2)]
    [InlineData(4, "AB AB! BA", "aaa", 2)]
    [InlineData(2, "AB CA", "ar", 2)]
    [InlineData(3, "AB CD CA BC", "araa", 0)]
    [InlineData(2, "AB AA", "ar", 2)]
    [InlineData(3, "AB AA", "aa", 2)]
    [InlineData(3, "AB AA CA!", "aaa", 2)]
    [InlineData(2, "AA AA", "aa", 0)]
    public void A_card_is_sent_only_when_each_half_finds_a_zone_of_its_own(
        int zones, string cards, string outcomes, int waitingHalves)
    {
        var board = new BoardModel(Row(zones, cards));

        Assert.Equal(outcomes, string.Concat(outcomes.Select((_, card) => board.Tap(card) ? 'a' : 'r')));
        Assert.Equal(waitingHalves, board.WaitingHalves);
    }

    [Fact]
    public void A_card_opens_when_its_last_cover_has_left_and_is_sent_once()
    {
        var board = new BoardModel(Row(2, "AB") with
        {
            Cards = [CardAt(0, 0, "AB"), CardAt(1, -1, "AB"), CardAt(2, 1, "AB")],
        });

        Assert.Equal([false, true, false, false, true, true], new[] { 0, 1, 1, 0, 2, 0 }.Select(board.Tap));
        Assert.True(board.IsWon);
        Assert.False(board.IsLost);
    }

    [Fact]
    public void The_solver_backs_out_of_the_dead_end_that_costs_a_random_player_half_the_games()
    {
        // After card 0 the zones are full and nothing open fits; card 1 uncovers its own match.
        var level = Row(2, "AB") with
        {
            Cards =
            [
                CardAt(2, 0, "AB"), CardAt(2, 2, "CD"), CardAt(1, 2, "CD"), CardAt(0, 1, "AB"),
            ],
        };
        var board = new BoardModel(level);
        board.Tap(0);

        Assert.True(board.IsLost);
        Assert.Equal([1, 2, 0, 3], Solver.WinningOrder(level));
        Assert.InRange(RandomPlayer.WinRate(level), 0.45, 0.55);
        Assert.Null(Solver.WinningOrder(level with { Tutorial = [0, 1] }));
    }

    [Fact]
    public void The_solver_takes_no_win_that_leaves_a_half_behind() =>
        Assert.Null(Solver.WinningOrder(Row(4, "AB AC")));

    // The locked base must not count as a zone.
    static Level Row(int zones, string cards) => new(
        LevelEndMoney: 0,
        [new LevelBase(Price: 1), .. Enumerable.Repeat(new LevelBase(Price: null), zones)],
        Tutorial: [],
        [.. cards.Split(' ').Select((card, index) => CardAt(0, 2 * index, card))]);

    static Card CardAt(int layer, int x, string card) =>
        new(layer, x, Z: 0, Half(card[0]), Half(card[1]), CanReverse: card.Length == 2);

    // Kinds A and B share a colour, A and C a shape.
    static CardHalf Half(char kind) => new(kind < 'C' ? ColorType.Red : ColorType.Blue, 1 + (kind - 'A') % 2);
}
