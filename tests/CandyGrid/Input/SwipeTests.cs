/*
 * Drives the candy board through the pointer and checks when a press and release count as a swipe,
 * above all while candies are moving. Short tests use one-row boards on which a single swap
 * completes a line, so the rows show whether it was taken. The last test plays thousands of random
 * swipes and checks the board's soundness whenever it rests.
 */
using Quenfold.CandyGrid.View;
using static Quenfold.Tests.CandyGrid.CandyBoard;

namespace Quenfold.Tests.CandyGrid.Input;

public class SwipeTests
{
    [Fact]
    public void A_flick_between_two_frames_counts_and_a_click_that_slips_does_not()
    {
        using var board = new CandyBoard("RRBR");
        board.Press(PointOf(2, 0));
        board.Release(PointOf(2, 0) + new Vector2(3, 0));
        Assert.Equal("RRBR", board.Rows);

        // Reported straight to the pointer with no frame stepped, so press and release reach the
        // board together.
        Pointer.Report(PointerAction.Press, PointOf(2, 0));
        board.Release(PointOf(3, 0));
        board.Step();

        Assert.Equal("...B", board.Rows);
    }

    [Fact]
    public void A_press_made_while_candies_move_swaps_the_cell_that_was_pressed()
    {
        using var board = new CandyBoard("GOYRRBR");
        // This swap makes no line, so the candies go out and back, which provides the animation
        // the next press falls into.
        board.Swipe(0, 0, 1, 0);
        board.Press(PointOf(6, 0));
        board.Settle();
        board.Move(PointOf(5, 0));
        Assert.Equal("GOYRRBR", board.Rows);

        board.Release(PointOf(5, 0));

        Assert.Equal("GOY...B", board.Rows);
    }

    [Fact]
    public void A_swipe_that_ends_while_candies_move_is_dropped()
    {
        using var board = new CandyBoard("GOYRRBR");
        board.Swipe(0, 0, 1, 0);

        board.Swipe(6, 0, 5, 0);

        board.Settle();
        Assert.Equal("GOYRRBR", board.Rows);
    }

    [Fact]
    public void Thousands_of_swipes_at_any_moment_always_leave_a_sound_board()
    {
        // Seven by seven. Starts may lie one column off the left edge, and ends one cell beyond
        // any side, so swipes off the board are covered too.
        const string Shape = "#...#.. ....... ....... ..#.... ..#...# ....... #...#..";
        var random = new Random(8);
        using var board = new CandyBoard(Shape, seed: 8);
        var (boards, duringAnimations) = (new HashSet<string>(), 0);
        for (var swipe = 0; swipe < 5000; swipe++)
        {
            // The board has no shuffle, so a fresh one now and then keeps moves on offer.
            if (swipe % 100 == 99)
            {
                Stage.Reload();
                board.Run(0.1f);
            }

            var (x, y) = (random.Next(-1, 7), random.Next(7));
            var step = random.Next(2) == 0 ? 1 : -1;
            var (toX, toY) = random.Next(2) == 0 ? (x + step, y) : (x, y + step);
            duringAnimations += GridDisplayer.TweenInProgress() ? 1 : 0;
            board.Press(PointOf(x, y));
            for (var frames = random.Next(8); frames > 0; frames--)
                board.Step(random.NextSingle() * 0.15f);
            board.Release(PointOf(toX, toY));
            // Two swipes in three go straight on to the next without settling, which is how many
            // of them begin during an animation.
            if (random.Next(3) > 0)
                continue;

            board.Settle(frameSeconds: 0.07f);
            board.AssertSound();
            // Letters become dots again, so this holds only if no hole has moved.
            Assert.Equal(Shape, string.Concat(board.Rows.Select(letter => char.IsLetter(letter) ? '.' : letter)));
            boards.Add(board.Rows);
        }

        // These two floors keep the test from passing on a board that hardly changed or was always
        // at rest.
        Assert.True(boards.Count > 150, $"Only {boards.Count} boards were seen.");
        Assert.True(duringAnimations > 500, $"Only {duringAnimations} swipes began during an animation.");
    }
}
