/*
 * Saves grids, tiles, pairs and open zones and loads them back, comparing the stored text as well
 * as the values. Grids and tile data go through Preferences, and the zone list through a data file
 * of its own. The exact text matters because records that were stored earlier must stay readable,
 * including those without a column count.
 */
using Quenfold.Puzzle.Saves;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Puzzle.Saves;

public class SaveHelperTests : SceneTest
{
    readonly PlayerPrefManager saves = new();

    [Theory]
    [InlineData(2, 2, """{"array":[1,2,3,4]}""")]
    [InlineData(2, 3, """{"array":[1,2,3,4,5,6],"columns":3}""")]
    [InlineData(4, 1, """{"array":[1,2,3,4],"columns":1}""")]
    public void A_grid_of_any_shape_loads_back_unchanged(int rows, int columns, string stored)
    {
        var grid = saves._grid = new int[rows, columns];
        for (var i = 0; i < grid.Length; i++)
            grid[i / columns, i % columns] = i + 1;

        saves.SaveGrid();

        Assert.Equal(stored, Preferences.GetText("SavedGrid"));
        Assert.True(Run.App.Data.Exists(Preferences.FileName));
        Assert.Equal(grid, saves.LoadGrid());
        // Checks the width by itself, because a 2 by 2 and a 4 by 1 grid hold the same four
        // numbers.
        Assert.Equal(columns, saves.LoadGrid().GetLength(1));
    }

    [Fact]
    public void A_record_without_a_column_count_loads_as_the_largest_square()
    {
        Preferences.SetText("SavedGrid", """{"array":[1,2,3,4,5,6]}""");

        // Six values make a 2 by 2 square, the largest that fits, and the last two are dropped.
        Assert.Equal(new[,] { { 1, 2 }, { 3, 4 } }, saves.LoadGrid());
    }

    [Fact]
    public void Switches_tiles_pairs_and_zones_come_back_as_they_were_saved()
    {
        bool[,] switches = { { true, false, false } };
        var pairs = new TupleList<int, string>();
        pairs.Add((1, "a"));

        // Writes into _grid, which SaveGrid then stores, so the conversion has to come first.
        saves.ConvertGridBoolToInt(switches);
        saves.SaveGrid();
        saves.SaveTileData([(1, 2), (3, -4)]);
        SaveJson.SaveOpenZoneList([1, 3]);

        // The numbers are inverted: true is kept as 0 and false as 1.
        Assert.Equal(new[,] { { 0, 1, 1 } }, saves._grid);
        Assert.Equal(switches, saves.ConvertGridIntToBool());
        Assert.Equal([(1, 2), (3, -4)], saves.GetTileData());
        Assert.Equal("""{"tuples":[{"item1":1,"item2":"a"}]}""", Json.Write(pairs));
        Assert.Equal([(1, "a")], Json.Read<TupleList<int, string>>(Json.Write(pairs)).ToList());
        Assert.Equal("""{"intList":[1,3]}""", Run.App.Data.Read("zoneList.json"));
        Assert.Equal([1, 3], SaveJson.GetOpenZoneList());
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("{ broken", 3)]
    [InlineData("""{"array":[1,2,3],"columns":2,"intList":7}""", 3)]
    public void Missing_data_loads_as_empty_and_unreadable_data_with_a_warning(string? stored, int warnings)
    {
        if (stored is not null)
        {
            Preferences.SetText("SavedGrid", stored);
            Preferences.SetText("TileData", stored);
            Run.App.Data.Write("zoneList.json", stored);
        }

        Assert.Empty(saves.LoadGrid());
        Assert.Empty(saves.GetTileData());
        Assert.Empty(SaveJson.GetOpenZoneList());
        // One warning for each of the three loads when the data can't be read, and none when
        // nothing was stored.
        Assert.Equal(warnings, Run.Warnings.Count);
    }
}
