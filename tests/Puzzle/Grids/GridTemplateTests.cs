/*
 * Checks how a drawn grid becomes cells and objects, and how a grid manager waits for its
 * generation. Grids are written top row first but walked from the bottom row up, and the callbacks
 * receive the column before the row. GivenGeneration replaces the generating step with a ready
 * task, so a test decides whether it succeeds or fails.
 */
using Quenfold.Puzzle.Grids;
using Quenfold.Puzzle.Pools;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Puzzle.Grids;

public class GridTemplateTests : SceneTest
{
    /// <summary>
    /// Three rows of two columns. The 5 stands in the bottom row, so its cell is column 1, row 0;
    /// the 7 is column 0, row 2.
    /// </summary>
    static readonly DrawnGrid<int> Numbers = new(new[,] { { 7, 0 }, { 0, 0 }, { 0, 5 } });

    [Fact]
    public void The_drawn_rows_are_walked_from_the_bottom_up()
    {
        var cells = new List<(int, int)>();

        GridGenerator.GenerateTemplateInt(ObjectAt(), Numbers, 0, 0, (_, column, row) => cells.Add((column, row)));

        // This overload skips zeros, so just the 5 and then the 7 are reported.
        Assert.Equal([(1, 0), (0, 2)], cells);
    }

    [Fact]
    public void Every_number_gets_an_object_at_its_place_even_a_zero()
    {
        var values = new List<int>();

        var placed = GridGenerator.GenerateTemplateInt<HitBox>(
            ObjectAt(10), Numbers, ObjeType.Zone, 0.5f, 1, PoolOf(6), [], (value, _, _, _, _) => values.Add(value));

        Assert.Equal([0, 5, 0, 0, 7, 0], values);
        // Indexed by column, then row. The place is 10 + 1 × (1 + 0.5) = 11.5 across and 2 × (1 +
        // 1) = 4 up.
        Assert.Equal(new Vector3(11.5f, 4, 0), placed[1, 2]!.Transform.Position);
    }

    [Fact]
    public void A_pool_that_runs_out_gives_cells_without_an_object()
    {
        var results = new List<(int Column, bool Found, bool HasComponent)>();

        GridGenerator.GenerateTemplateBool<HitBox>(
            ObjectAt(), new DrawnGrid<bool>(new[,] { { true, false, true } }), ObjeType.Zone, 0, 0, PoolOf(1),
            (result, column, _) => results.Add((column, result.Found, result.Component is not null)));

        // Column 1 is false and is left out. Column 2 is still reported after the one pooled
        // object is gone, so a callback must check Found before it uses the component.
        Assert.Equal([(0, true, true), (2, false, false)], results);
    }

    [Fact]
    public void A_generation_settles_for_a_second_unless_the_game_quits()
    {
        // Begun within the loop, as in a game; the test runner would carry on with it on another thread.
        var settling = Run.Open(() => Manager(Task.CompletedTask).Initialization());
        Assert.Equal(1, Run.RunUntil(() => settling.IsCompletedSuccessfully), 0.02f);

        var cutShort = Run.Open(() => Manager(Task.CompletedTask).Generate());
        Run.Run(0.5f);
        // Quits halfway through the second of settling. The wait has to end quietly, as a
        // completed task and not a cancelled one.
        Run.App.Dispose();
        Assert.True(cutShort.IsCompletedSuccessfully);
    }

    [Fact]
    public Task A_failed_generation_reaches_its_caller() =>
        Assert.ThrowsAsync<InvalidDataException>(Manager(Task.FromException(new InvalidDataException())).Generate);

    static GivenGeneration Manager(Task generation) => ObjectAt().Add(new GivenGeneration(generation)
    {
        levelGridData = new LevelGridData { zones = new DrawnGrid<bool>(new bool[1, 1]) },
    });

    static ObjectPool PoolOf(int size) => ObjectAt().Add(new ObjectPool
    {
        Pools = [new(ObjeType.Zone, parent => new SceneObject("Box", parent).Add(new HitBox()).SceneObject, size)],
    });

    sealed class GivenGeneration(Task generation) : BaseGridManager
    {
        /// <summary>
        /// Hands back the given task, so its exception passes through Generate to the caller.
        /// </summary>
        protected override Task Generating() => generation;
    }
}
