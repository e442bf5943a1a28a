using System.Globalization;
using System.Text.Json;
using Quenfold.Puzzle.Board;

namespace Quenfold.Levels;

/// <summary>
/// Reads level files. A malformed one is refused with an <see cref="InvalidDataException"/> whose one-line message
/// names the file and the place. Whether a level can be won is not the reader's concern.
/// </summary>
public static class LevelReader
{
    public static Level Read(string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception error) when (DiskTrouble.Is(error))
        {
            throw new InvalidDataException(
                $"{path}: cannot be read: {DiskTrouble.Cause(error, denied: "this user may not read it")}", error);
        }

        return Parse(json, path);
    }

    public static Level Parse(string json, string fileName)
    {
        using var document = ParseJson(json, fileName);
        var root = new LevelField(document.RootElement, fileName, Place: "");
        var money = root.Optional("levelEndMoney") is { } amount ? ReadMoney(amount) : 0;
        var bases = ReadBases(root.Required("bases"));
        var cards = ReadCards(root.Required("layers"));
        var tutorial = root.Optional("tutorial") is { } guided ? ReadTutorial(guided, cards.Count) : [];
        return new Level(money, bases, tutorial, cards);
    }

    static JsonDocument ParseJson(string json, string fileName)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException error)
        {
            var place = $"line {error.LineNumber + 1}, column {error.BytePositionInLine + 1}";
            throw new InvalidDataException($"{fileName}: {place}: not valid JSON", error);
        }
    }

    static int ReadMoney(LevelField field)
    {
        var money = field.WholeNumber();
        field.Expect(money >= 0, "an amount of 0 or more");
        return money;
    }

    static IReadOnlyList<LevelBase> ReadBases(LevelField field)
    {
        var bases = field.Items().ConvertAll(ReadBase);
        var open = bases.Count(each => !each.IsLocked);
        if (open < Level.MinOpenBases)
            throw field.Error($"a level needs at least {Level.MinOpenBases} open bases, found {open}");
        return [.. bases];
    }

    static LevelBase ReadBase(LevelField field)
    {
        if (field.Optional("price") is not { } priceField)
            return new LevelBase(Price: null);

        var price = (float)priceField.Number();
        priceField.Expect(float.IsFinite(price) && price >= 0, "a price of 0 or more");
        return new LevelBase(price);
    }

    static IReadOnlyList<Card> ReadCards(LevelField field)
    {
        var layers = field.Items();
        field.Expect(layers.Count <= Level.MaxLayers, $"at most {Level.MaxLayers} layers");

        var cards = new List<Card>();
        for (var layer = 0; layer < layers.Count; layer++)
            cards.AddRange(ReadLayer(layers[layer], layer));
        if (cards.Count == 0)
            throw field.Error("the level has no cards");
        return [.. cards];
    }

    static List<Card> ReadLayer(LevelField field, int layer)
    {
        var items = field.Items();
        var cards = new List<Card>();
        foreach (var item in items)
        {
            var card = new Card(
                layer,
                item.Required("x").WholeNumber(),
                item.Required("z").WholeNumber(),
                ReadHalf(item.Required("left")),
                ReadHalf(item.Required("right")),
                item.Optional("canReverse")?.Flag() ?? true);
            if (cards.FindIndex(card.Overlaps) is >= 0 and var other)
                throw item.Error($"the card overlaps {items[other].Place}");
            cards.Add(card);
        }

        return cards;
    }

    static CardHalf ReadHalf(LevelField field)
    {
        var words = field.Text().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        field.Expect(words.Length == 2, "a colour and a shape such as \"Red 2\"");

        // Comparing names keeps out what the parser would also take: "4" and "Green,Yellow".
        var isColor = Enum.TryParse(words[0], out ColorType color) && Enum.GetName(color) == words[0];
        field.Expect(isColor && color is not (ColorType.None or ColorType.CellColor), "a known colour");

        var isNumber = int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var shape);
        field.Expect(isNumber && shape is >= 1 and <= CardHalf.ShapeCount, $"a shape from 1 to {CardHalf.ShapeCount}");
        return new CardHalf(color, shape);
    }

    static IReadOnlyList<int> ReadTutorial(LevelField field, int cardCount)
    {
        var items = field.Items();
        field.Expect(items.Count is 0 or 2, "two card numbers");
        return [.. items.Select(item => ReadCardNumber(item, cardCount))];
    }

    static int ReadCardNumber(LevelField field, int cardCount)
    {
        var number = field.WholeNumber();
        field.Expect(number >= 0 && number < cardCount, $"a card number from 0 to {cardCount - 1}");
        return number;
    }
}
