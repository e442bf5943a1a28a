/*
 * Pins down the rules of the board: which swaps stand, how lines pop, how candies fall and refill,
 * and which drags count. Swap tests swipe with the pointer and then settle the board. Tests of a
 * single rule write contents straight into the model with Force and step one frame, so that they
 * see one stage before the next changes it.
 */
using Quenfold.CandyGrid.Input;
using Quenfold.CandyGrid.Model;
using Quenfold.CandyGrid.View;

namespace Quenfold.Tests.CandyGrid.Model;

public class RulesTests
{
    /// <summary>
    /// The last case makes two lines at once: swapping R and B in row 1 gives BRRR, and column 1
    /// becomes four Rs. Both pop, including the cell they share.
    /// </summary>
    [Theory]
    [InlineData("RRBR", 3, 0, 2, 0, "...B")]
    [InlineData("RRBR", 2, 0, 3, 0, "...B")]
    [InlineData("R R B R", 0, 3, 0, 2, ". . . B")]
    [InlineData("RRB BBR", 2, 0, 2, 1, "... ...")]
    [InlineData("RRBRR GOROG", 2, 1, 2, 0, "..... GOBOG")]
    [InlineData("RBRR GROG", 1, 1, 1, 0, ".... GBOG")]
    [InlineData("GROG RBRR GROG BRGO", 0, 1, 1, 1, "G.OG B... G.OG B.GO")]
    public void A_swap_that_makes_a_line_stands_and_pops_it(string rows, int x, int y, int toX, int toY, string after)
    {
        using var board = new CandyBoard(rows);

        board.Swipe(x, y, toX, toY);

        // Read before settling, while the popped cells are still empty; afterwards new candies
        // fill them.
        Assert.Equal(after, board.Rows);
        board.Settle();
        board.AssertSound();
    }

    /// <summary>
    /// Only the first case swaps two neighbouring candies, so only there do they move out and back.
    /// The others go off the board, run diagonally or touch a hole, and start no animation.
    /// </summary>
    [Theory]
    [InlineData("RGBR", 1, 0, 2, 0, true)]
    [InlineData("RRBR", 3, 0, 4, 0, false)]
    [InlineData("BRGG", -1, 0, 0, 0, false)]
    [InlineData("RRBG GOYR", 3, 1, 2, 0, false)]
    [InlineData("RR#R", 3, 0, 2, 0, false)]
    [InlineData("RR#R", 2, 0, 3, 0, false)]
    public void Any_other_swipe_changes_nothing(string rows, int x, int y, int toX, int toY, bool candiesTry)
    {
        using var board = new CandyBoard(rows);

        board.Swipe(x, y, toX, toY);

        Assert.Equal(candiesTry, GridDisplayer.TweenInProgress());
        board.Settle();
        Assert.Equal(rows, board.Rows);
        board.AssertSound();
    }

    /// <summary>
    /// Cells are reached from the top left. RRRR loses its first three and keeps one, while six in
    /// a row go as two threes. Lines that start on the same cell pop together, as in RRR RBG RGB;
    /// otherwise the first one reached takes the shared cell and may leave the other too short.
    /// </summary>
    [Theory]
    [InlineData("RRRR", "...R")]
    [InlineData("R R R R R", ". . . R R")]
    [InlineData("RRRRRR", "......")]
    [InlineData("RBG RGB RRR", ".BG .GB .RR")]
    [InlineData("RRR BRG GRB", "... BRG GRB")]
    [InlineData("RRR RBG RGB", "... .BG .GB")]
    [InlineData("RR#R ###B", "RR#R ###B")]
    public void A_line_that_forms_by_itself_pops_from_the_end_that_is_reached_first(string rows, string after)
    {
        using var board = new CandyBoard(rows);
        board.Force(rows);

        board.Step();

        Assert.Equal(after, board.Rows);
    }

    /// <summary>
    /// In one frame a column's candies drop all the way, past any holes. A column where candies
    /// fell gets no new one in that frame, so R B . . becomes . . R B with its top still empty.
    /// </summary>
    [Theory]
    [InlineData("R B . .", @"\. \. R B")]
    [InlineData("R # . # B", @"\. # R # B")]
    [InlineData("R . # # . #", @"\. \. # # R #")]
    [InlineData("# . . B", @"# \. [A-Z] B")]
    [InlineData("R#. ##G B##", "R#[A-Z] ##G B##")]
    [InlineData(".R.", "[A-Z]R[A-Z]")]
    public void Candies_fall_past_holes_and_one_enters_at_the_top_of_a_column(string rows, string after)
    {
        using var board = new CandyBoard(rows);
        board.Force(rows);

        board.Step();

        Assert.Matches($"^{after}$", board.Rows);
    }

    [Fact]
    public void A_touch_logs_its_cell_and_a_swipe_moved_back_to_its_start_fails_on_that_cell()
    {
        using var board = new CandyBoard("RGBR");
        board.Settle();
        // The driver is switched off so that only the touch calls below reach the grid.
        Stage.Find<SwipeDriver>()!.Enabled = false;
        var heard = new List<GridPosition>();
        board.Model.grid[1, 0].SwapFail += heard.Add;

        GridManager.TouchBegin(GridDisplayer.GridToWorld(1, 0));
        GridManager.TouchEnd(GridDisplayer.GridToWorld(2, 0));
        GridManager.TouchMove(GridDisplayer.GridToWorld(1, 0));
        board.Step();

        Assert.Equal([new(1, 0), new(1, 0)], heard);
        Assert.Equal("GridManager : candy_green", board.Lines.Last().Text);
        GridManager.NoTouch();
        board.Settle();
        Assert.Equal("RGBR", board.Rows);
    }

    /// <summary>
    /// The limit is tan 30° = 0.577: a drag of -10 across counts with 5.7 upwards but not with 5.8.
    /// Length does not matter, as 0.01 already counts, but a drag of zero has no direction.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0.01f, 0, 1, 0)]
    [InlineData(-10, 5.7f, -1, 0)]
    [InlineData(-10, 5.8f, 0, 0)]
    [InlineData(5.7f, -10, 0, -1)]
    public void A_drag_counts_within_30_degrees_of_an_axis(float x, float y, int stepX, int stepY) =>
        Assert.Equal(
            new GridPosition(stepX, stepY), new GridManager.TouchInfo { worldPosition = new(x, y) }.swipeDirection);
}
