using System.Globalization;

namespace OM.Tevra.Utilities;

/// <summary>Splits and parses text, and picks from collections.</summary>
public static class EnumerableExtensions
{
    const int Seeds = 1000;

    public static string[] SplitString(this string text, string separator) => text.Split(separator);

    /// <summary>Reads the number as the current culture writes it.</summary>
    public static float Parse_Float(this string? text, float fallback = -1) =>
        float.TryParse(text, CultureInfo.CurrentCulture, out var value) ? value : fallback;

    public static int Parse_Int(this string? text, int fallback = -1) =>
        int.TryParse(text, out var value) ? value : fallback;

    public static T RandomItem<T>(this List<T> list) => Pick(list, "list");
    public static T RandomItem<T>(this T[] array) => Pick(array, "array");

    public static void Shuffle<T>(this List<T> list) => ShuffleWith(list, SeededGenerator().Next);
    public static void Shuffle<T>(this T[] array) => ShuffleWith(array, SeededGenerator().Next);

    /// <summary>Settles every place once, from the end towards the front.</summary>
    /// <param name="draw">Gives a number from its first bound up to, and excluding, its second.</param>
    public static void ShuffleWith<T>(IList<T> items, Func<int, int, int> draw)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var drawn = draw(0, last + 1);
            (items[drawn], items[last]) = (items[last], items[drawn]);
        }
    }

    static T Pick<T>(IList<T> items, string kind) => items.Count > 0
        ? items[SeededGenerator().Next(items.Count)]
        : throw new IndexOutOfRangeException($"Cannot select a random item from an empty {kind}");

    static Random SeededGenerator() => new(Dice.Range(0, Seeds));
}
