/*
 * Holds the levels that ship with the game to their design rules: they can be won, grow harder,
 * look different and can be told apart by colour-blind players. All tests read the one Levels
 * array, and those that play make their own BoardModel from it. Solver and RandomPlayer supply the
 * winning orders and the win rates, and ColorVision the colour distances.
 */
using Playtest.Levels;
using Quenfold.Levels;

namespace Quenfold.Tests.Game.Levels;

public class ShippedLevelTests
{
    /// <summary>
    /// A CIELAB distance, far above the 2 or so that is just visible. It is asked only of colours
    /// that share a shape.
    /// </summary>
    const float ClearlyDifferent = 40;

    /// <summary>
    /// Read once, when the class is first used. A level that cannot be read therefore fails every
    /// test here, not just one.
    /// </summary>
    static readonly Level[] Levels = [.. ShippedLevels.Numbers.Select(ShippedLevels.Read)];

    [Fact]
    public void Every_level_can_be_won_without_a_purchase_and_leaves_the_zones_empty() => Assert.All(Levels, level =>
    {
        var board = new BoardModel(level);
        var order = Solver.WinningOrder(level);

        Assert.NotNull(order);
        // The solver's order is replayed on a fresh board, so each tap must also satisfy the
        // board's own rules.
        Assert.All(order, card => Assert.True(board.Tap(card)));
        Assert.True(board.IsWon);
        Assert.Equal(0, board.WaitingHalves);
    });

    [Fact]
    public void The_levels_grow_larger_and_harder_with_a_breather_now_and_then()
    {
        var rates = Array.ConvertAll(Levels, level => RandomPlayer.WinRate(level));
        // The 32 levels make four averages. They may stay level but not rise from one group to the
        // next.
        var meansOfEight = rates.Chunk(8).Select(eight => eight.Average()).ToList();

        Assert.Equal(32, Levels.Length);
        Assert.InRange(Levels[0].Cards.Count, 5, 7);
        Assert.True(Levels[^1].Cards.Count >= 64);
        Assert.All(rates[..4], rate => Assert.InRange(rate, 0.9, 1));
        Assert.All(rates[4..8], rate => Assert.InRange(rate, 0.6, 1));
        Assert.All(rates, rate => Assert.InRange(rate, 0.01, 1));
        Assert.Equal(meansOfEight.OrderDescending(), meansOfEight);
        Assert.InRange(meansOfEight[^1], 0, 0.2);
        // Zip pairs each level with the next in its group of eight. Rates of 0.30 and then 0.45
        // count as a breather; a rise from one group to the next does not.
        Assert.All(rates[8..].Chunk(8), eight =>
            Assert.Contains(eight.Zip(eight.Skip(1)), pair => pair.Second > pair.First + 0.1));
    }

    [Fact]
    public void Every_card_can_turn_has_two_different_halves_and_rests_on_something() => Assert.All(Levels, level =>
        Assert.All(level.Cards, card =>
        {
            Assert.True(card.CanReverse);
            Assert.NotEqual(card.Left, card.Right);
            if (card.Layer > 0)
                Assert.Contains(level.Cards, below => below.Layer == card.Layer - 1 && card.Covers(below));
        }));

    [Fact]
    public void A_colour_keeps_one_shape_and_shares_it_with_none_that_a_colour_blind_player_could_confuse()
    {
        var kinds = Levels.SelectMany(level => level.Cards).SelectMany(card => new[] { card.Left, card.Right })
            .Distinct().ToList();

        // A colour seen with two shapes would be in the list twice, as two different kinds.
        Assert.Distinct(kinds.Select(kind => kind.Color));
        Assert.All(kinds, kind => Assert.DoesNotContain(kinds, other =>
            other != kind && other.Shape == kind.Shape &&
            ColorVision.Distance(kind.Color, other.Color) < ClearlyDifferent));
    }

    [Fact]
    public void No_two_levels_have_the_same_silhouette() => Assert.Distinct(Levels.Select(Silhouette));

    [Fact]
    public void From_level_3_on_there_are_two_locked_bases_and_three_wins_pay_for_one()
    {
        Assert.DoesNotContain(Levels[..2].SelectMany(level => level.Bases), each => each.IsLocked);
        Assert.All(Levels[2..], level =>
        {
            Assert.Equal([true, false, false, false, false, true], level.Bases.Select(each => each.IsLocked));
            // Min skips the open bases, whose price is null. With a reward of 50, the cheapest
            // locked base may cost from 125 to 175.
            Assert.InRange(level.Bases.Min(each => each.Price)!.Value / level.LevelEndMoney, 2.5, 3.5);
        });
    }

    [Fact]
    public void Only_level_1_has_guided_taps_and_they_complete_a_zone()
    {
        var board = new BoardModel(Levels[0]);

        // ToList makes the taps happen once, in order, before the board is looked at. Two cards
        // bring four halves, so at most two waiting means that some have already gone.
        Assert.Equal([true, true], Levels[0].Tutorial.Select(board.Tap).ToList());
        Assert.InRange(board.WaitingHalves, 0, 2);
        Assert.All(Levels[1..], level => Assert.Empty(level.Tutorial));
    }

    // The squares of ground under the cards, wherever the heap stands. A card lies on four.
    static string Silhouette(Level level)
    {
        // Measuring from the lowest X and Z makes two heaps of the same outline equal wherever
        // they stand. Corners 0 to 3 add (0, 0), (1, 0), (0, 1) and (1, 1).
        var (left, front) = (level.Cards.Min(card => card.X), level.Cards.Min(card => card.Z));
        var squares = level.Cards.SelectMany(card =>
            Enumerable.Range(0, 4).Select(corner => (card.X - left + corner % 2, card.Z - front + corner / 2)));
        // Sorting removes the influence of card order, and Distinct that of cards stacked on the
        // same ground.
        return string.Concat(squares.Distinct().Order());
    }
}
