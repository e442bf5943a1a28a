/*
 * Plays real swipes and time steps on a small board built from text, then checks what the view
 * shows: how long swaps take, which sparks play, what is logged, and how the camera fits the
 * board. In the text, rows are separated by spaces and the first row is y = 0, so a swipe from (2,
 * 1) to (2, 0) moves a candy up. Each test disposes its board, because the displayer, the stage
 * and the display size are reached through statics.
 */
using Quenfold.CandyGrid.Model;
using Quenfold.CandyGrid.View;
using static Quenfold.Tests.CandyGrid.CandyBoard;

namespace Quenfold.Tests.CandyGrid.View;

public class ViewTests
{
    [Theory]
    [InlineData("RRBR GOYG", 2, 0, 3, 0, 0.4f)]
    [InlineData("RGBR GOYG", 2, 0, 3, 0, 0.4f)]
    [InlineData("RRBRR GOROG", 2, 1, 2, 0, 0.6f)]
    public void The_board_waits_for_the_whole_of_a_swap(string rows, int x, int y, int toX, int toY, float seconds)
    {
        using var board = new CandyBoard(rows);
        board.Swipe(x, y, toX, toY);
        // Read before any time has passed. Equality at the end shows that no pop or fall altered
        // the rows while the swap was still moving.
        var after = board.Rows;

        Assert.Equal(seconds, board.RunUntil(() => !GridDisplayer.TweenInProgress()), 0.02f);
        Assert.Equal(after, board.Rows);
    }

    [Fact]
    public void Each_popped_candy_bursts_once_and_its_sparks_outlast_it()
    {
        using var board = new CandyBoard("RRBRR GOROG");
        var emitters = GridDisplayer.S.GetAllInChildren<ParticleEmitter>();
        board.Swipe(2, 1, 2, 0);

        // Ten candies are laid out, and the swipe turns the top row into RRRRR, so five remain
        // once those have popped.
        board.RunUntil(() => ShownCandies.Count == 5);

        var bursts = emitters.Where(emitter => emitter.IsPlaying).Select(emitter => emitter.Transform.Position);
        // The sorted list must match exactly, so a second burst in a column would fail as surely
        // as a missing one.
        Assert.Equal([0, 1, 2, 3, 4], bursts.Select(point => GridDisplayer.WorldToGrid(point).x).Order());
    }

    [Fact]
    public void An_exhausted_pool_is_logged_and_the_board_still_fills()
    {
        using var board = new CandyBoard(Level("RRBR"), poolRatio: 0);
        var atSetUp = board.Errors.Count;

        board.Swipe(2, 0, 3, 0);
        board.Settle();

        // Filling the board already logs errors, so only the increase counts: RRBR becomes RRRB,
        // three reds pop, and each of the three refills finds the pool empty.
        Assert.True(board.Errors.Count >= atSetUp + 3);
        Assert.All(board.Errors, error => Assert.StartsWith("CandyPool : Trying to get a new object", error));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(200, 1400)]
    public void The_board_is_centred_and_just_fits_any_window(float width, float height)
    {
        using var board = new CandyBoard("#.... ..... ..... ..... ..... ..... .....");

        // Resized after the board is built, so the step has to fit the view again.
        Display.Size = new Vector2(width, height);
        board.Step();

        // From the middle of a cell to the middle of its diagonal neighbour is one cell each way.
        var size = Vector2.Abs(PointOf(5, 7) - PointOf(0, 0)) / Display.Size;
        Assert.InRange(Math.Max(size.X, size.Y), 0.8f, 0.95f);
        Assert.True(Vector2.Distance(Display.Size / 2, PointOf(2, 3)) < 0.01f);
    }

    [Fact]
    public void The_camera_closes_in_on_the_size_at_which_the_board_fills_the_game_area()
    {
        using var board = new CandyBoard(". . . . . .");
        var (wholeScreen, fit) = (Camera.Main!.FlatHalfHeight!.Value, Stage.Find<ScaleToFitGridBackground>()!);

        (fit.gameArea!.AnchorMin, fit.gameArea.AnchorMax) = (new Vector2(0, 0.2f), new Vector2(1, 0.7f));
        board.Run(1);

        // The area now spans 0.2 to 0.7 of the height, which is half the screen. A column of six
        // cells is limited by height, so the camera must show twice as much.
        Assert.Equal(2 * wholeScreen, Camera.Main.FlatHalfHeight!.Value, 0.001f);
    }

    [Fact]
    public void Misusing_a_candy_or_a_pool_is_logged()
    {
        using var board = new CandyBoard("RG");
        var red = ShownCandies.Single(candy => candy.x == 0);

        red.RegisterMethodsOnCell(1, 0);
        GridDisplayer.SpawnNewCandy(GridManager.CellContents.hole, new GridPosition(0, 0));
        Assert.Equal(2, ShownCandies.Count);
        // A single handler on each cell shows that the refused registration left nothing behind on
        // cell 1.
        Assert.All(board.Cells, cell => Assert.Single(cell.Pop!.GetInvocationList()));

        // The first return is valid and logs nothing, but it also releases the cell. The second
        // return and the deregistering therefore make the last two of the four errors.
        GridDisplayer.ReturnCandyToPool(red);
        GridDisplayer.ReturnCandyToPool(red);
        red.DeRegisterMethodsFromCell(0, 0);
        Assert.Collection(
            board.Errors,
            error => Assert.EndsWith("already registered on another cell.", error),
            error => Assert.EndsWith("is not a candy.", error),
            error => Assert.EndsWith("not in the active list of this pool.", error),
            error => Assert.EndsWith("registered on any cell.", error));
    }

    [Fact]
    public void A_point_between_two_cells_belongs_to_the_even_one()
    {
        using var board = new CandyBoard("... ... ...");

        var between = (GridDisplayer.GridToWorld(0, 1) + GridDisplayer.GridToWorld(1, 2)) / 2;

        // Halfway is x = 0.5 and y = 1.5, and rounding halves to even gives 0 and 2.
        Assert.Equal(new GridPosition(0, 2), GridDisplayer.WorldToGrid(between));
    }

    [Fact]
    public void A_board_at_rest_allocates_nothing()
    {
        using var board = new CandyBoard("#... .... ....");
        // Lets one-time allocations happen before the count is taken, since the comparison allows
        // not a single byte more.
        board.Run(1);
        var before = GC.GetAllocatedBytesForCurrentThread();

        board.Run(1);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
