/*
 * Checks how a board is filled before play: drawn colours, given candies, sizes, and the refusal
 * of levels that cannot be played. Each test builds a board, whose constructor opens the scene and
 * steps one frame, and then reads the rows or the logged errors.
 */
using Playtest.Headless;
using Quenfold.CandyGrid.Levels;
using Quenfold.Scenes;
using static Quenfold.Tests.CandyGrid.CandyBoard;

namespace Quenfold.Tests.CandyGrid.Model;

public class SetUpTests
{
    /// <summary>
    /// With all five colours avoided none would be left to draw, so the list is ignored and all
    /// five appear. Naming a colour twice changes nothing.
    /// </summary>
    [Theory]
    [InlineData("", "BGORY")]
    [InlineData("RG", "BOY")]
    [InlineData("RGBB", "OY")]
    [InlineData("RGBOY", "BGORY")]
    public void The_opening_board_has_no_line_and_none_of_the_colours_to_avoid(string avoided, string drawn)
    {
        // With 900 cells to draw, each allowed colour is practically certain to turn up.
        var level = Level(string.Join(' ', Enumerable.Repeat(new string('.', 30), 30)));
        level.presetColors = [.. avoided.Select(Content)];

        using var board = new CandyBoard(level);

        board.AssertSound();
        Assert.Equal(drawn, string.Concat(board.Rows.Where(char.IsLetter).Distinct().Order()));
    }

    [Fact]
    public void Without_a_level_the_board_is_a_full_rectangle_of_its_own_size()
    {
        using var board = new CandyBoard(() =>
        {
            // The level has a hole and four rows; neither may show once it is removed and the
            // model's own 6 by 3 is used.
            var model = CandyGridScene.Build(Level("#..... ...... ...... ......"));
            (model.level, model.gridWidth, model.gridHeight) = (null, 6, 3);
            return model;
        });

        board.AssertSound();
        Assert.Matches("^[A-Z]{6} [A-Z]{6} [A-Z]{6}$", board.Rows);
    }

    [Fact]
    public void Given_candies_stay_unless_they_are_in_a_line()
    {
        using var board = new CandyBoard("RRR#G ####B");

        // The three Rs are drawn again, while the G and B stay.
        Assert.Matches("^(?!RRR)[A-Z]{3}#G ####B$", board.Rows);
    }

    /// <summary>
    /// Contents run from -1 to 5, so 6 is just out of range and the error names its index. The last
    /// level lacks a height.
    /// </summary>
    [Theory]
    [InlineData("""{"gridWidth":3,"gridHeight":1,"grid":[{},{},{}],"presetColors":[1,2,3,4]}""", "only one colour")]
    [InlineData("""{"gridWidth":2,"gridHeight":2,"grid":[{},{},{}]}""", "grid has 3 entries")]
    [InlineData("""{"gridWidth":2,"gridHeight":1,"grid":[{},{"content":6}]}""", "grid[1]")]
    [InlineData("""{"gridWidth":2}""", "at least 1")]
    public void A_level_that_cannot_be_played_is_refused_with_one_clear_error(string level, string reason)
    {
        using var board = new CandyBoard(Json.Read<LevelAsset>(level));

        // A tap and further frames follow, as a refused board must not add errors of its own when
        // touched or updated.
        board.Tap(Display.Size / 2);
        board.Run(0.1f);

        Assert.Contains(reason, Assert.Single(board.Errors));
    }

    [Fact]
    public void The_game_opens_its_shipped_board_by_name()
    {
        using var game = new GameRun();

        game.App.Start("CandyGrid");
        game.Step();

        Assert.Equal(88, ShownCandies.Count);
        Assert.Empty(game.Errors);
    }
}
