/*
 * Checks the reader that turns a level's JSON text into a Level, or refuses it with a complaint of
 * one line. Two tests share one sound text: it is first read whole, and then damaged in a single
 * way for each row of the theory. Parse takes the text together with a file name that only labels
 * the complaints, so these tests need nothing on disk. Read is called just for a path that does
 * not exist.
 */
using Quenfold.Levels;
using Quenfold.Puzzle.Board;

namespace Quenfold.Tests.Game.Levels;

public class LevelReaderTests
{
    /// <summary>
    /// The rows of the theory cut pieces out of this exact text. A change here can move the line,
    /// the index or the count that a complaint is expected to name.
    /// </summary>
    const string Sound = """
        {
          "levelEndMoney": 50,
          "bases": [{ "price": 100 }, {}, {}, { "price": 2.5 }],
          "tutorial": [2, 0],
          "layers": [
            [{ "x": 0, "z": 0, "left": "Red 2", "right": "Green 1" },
             { "x": 2, "z": -1, "left": "Cyan 6", "right": "Cyan 6" }],
            [],
            [{ "x": 1, "z": 1, "left": "Green 1", "right": "Red 2", "canReverse": false }]
          ]
        }
        """;

    [Fact]
    public void A_level_is_read_with_its_cards_in_file_order()
    {
        CardHalf red = new(ColorType.Red, 2), green = new(ColorType.Green, 1), cyan = new(ColorType.Cyan, 6);

        var level = LevelReader.Parse(Sound, "07.json");

        Assert.Equal(50, level.LevelEndMoney);
        Assert.Equal([100, null, null, 2.5f], level.Bases.Select(each => each.Price));
        Assert.Equal([2, 0], level.Tutorial);
        // A card's layer is its list's place in "layers", and an empty list still counts, so the
        // last card is on layer 2. A card that does not mention canReverse can be turned.
        Assert.Equal(
            [new(0, 0, 0, red, green, true), new(0, 2, -1, cyan, cyan, true), new Card(2, 1, 1, green, red, false)],
            level.Cards);
    }

    [Fact]
    public void Two_bases_and_a_card_on_the_seventh_layer_make_a_level()
    {
        // The money and the tutorial are left out and must come back as 0 and an empty list. -3.0
        // passes as a whole number, and the card sits at index 6, the last layer before the limit
        // of 7 is passed.
        const string Json = """
            { "bases": [{}, {}],
              "layers": [[], [], [], [], [], [], [{ "x": -3.0, "z": 40, "left": "Red 1", "right": "Blue 1" }]] }
            """;

        var level = LevelReader.Parse(Json, "07.json");

        Assert.Equal(0, level.LevelEndMoney);
        Assert.Empty(level.Tutorial);
        Assert.Equal((6, -3), (level.Cards[0].Layer, level.Cards[0].X));
    }

    [Theory]
    [InlineData("[2, 0],", "[2, 0]", "line 5, column 3: not valid JSON")]
    [InlineData(Sound, "[]", "top level: expected an object")]
    [InlineData("\"layers\"", "\"levels\"", "top level: \"layers\" is missing")]
    [InlineData("\"layers\"", "\"layers\": [[], []], \"notes\"", "layers: the level has no cards")]
    [InlineData("[],", "[], [], [], [], [], [],", "layers: expected at most 7 layers, found a list of 8")]
    [InlineData("[],", "{\n},", "layers[1]: expected a list")]
    [InlineData("\"x\": 2", "\"x\": 1", "layers[0][1]: the card overlaps layers[0][0]")]
    [InlineData("\"x\": 2,", "", "layers[0][1]: \"x\" is missing")]
    [InlineData("\"x\": 2", "\"x\": 2.5", "layers[0][1].x: expected a whole number, found 2.5")]
    [InlineData("\"z\": -1", "\"z\": 1e40", "layers[0][1].z: expected a whole number")]
    [InlineData("Red 2", "Mauve 2", "layers[0][0].left: expected a known colour, found \"Mauve 2\"")]
    [InlineData("Red 2", "None 2", "layers[0][0].left: expected a known colour")]
    [InlineData("Red 2", "CellColor 2", "layers[0][0].left: expected a known colour")]
    [InlineData("Red 2", "4 2", "layers[0][0].left: expected a known colour")]
    [InlineData("Red 2", "Red\\n2", "layers[0][0].left: expected a colour and a shape")]
    [InlineData("Red 2", "\\ud800 2", "layers[0][0].left: the text is not valid Unicode")]
    [InlineData("Green 1", "Green 0", "layers[0][0].right: expected a shape from 1 to 6")]
    [InlineData("Green 1", "Green 7", "layers[0][0].right: expected a shape from 1 to 6")]
    [InlineData("false", "\"no\"", "layers[2][0].canReverse: expected true or false")]
    [InlineData("{}, {}", "{}", "bases: a level needs at least 2 open bases, found 1")]
    [InlineData("2.5", "-1", "bases[3].price: expected a price of 0 or more")]
    [InlineData("50", "-50", "levelEndMoney: expected an amount of 0 or more")]
    [InlineData("[2, 0]", "[2]", "tutorial: expected two card numbers")]
    [InlineData("[2, 0]", "[2, 3]", "tutorial[1]: expected a card number from 0 to 2")]
    public void A_malformed_level_is_refused_in_one_line_that_names_the_file_and_the_place(
        string sound, string broken, string complaint)
    {
        // Replace changes every match. "Red 2" stands on two cards, and the complaint names
        // layers[0][0] because that card comes first.
        var json = Sound.Replace(sound, broken);

        var error = Assert.Throws<InvalidDataException>(() => LevelReader.Parse(json, "07.json"));

        Assert.StartsWith($"07.json: {complaint}", error.Message);
        // The row with "Red\\n2" matters here: its JSON escape decodes to a real line break, which
        // must not reach the message.
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_missing_file_is_refused_by_name()
    {
        var error = Assert.Throws<InvalidDataException>(() => LevelReader.Read("no-such-level.json"));

        Assert.Equal("no-such-level.json: cannot be read: it is not there", error.Message);
    }
}
