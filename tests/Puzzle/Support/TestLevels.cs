using Quenfold.Levels;
using Quenfold.Puzzle.Board;

namespace Quenfold.Tests.Puzzle.Support;

/// <summary>Small levels in shorthand.</summary>
public static class TestLevels
{
    public const int Reward = 50, Price = 100;

    /// <param name="bases">"o" for an open base, "x" for a locked one.</param>
    /// <param name="cards">
    /// Side by side, a letter for each half: "RG" is red and green. A lower-case letter is the same colour with another
    /// shape. A "!" after a card keeps it from turning; a "^" puts it on top of the card before it.
    /// </param>
    public static Level Of(string bases, string cards)
    {
        var heap = new List<Card>();
        foreach (var word in cards.Split(' '))
        {
            var (layer, x) = word.Contains('^') ? (heap[^1].Layer + 1, heap[^1].X + 1) : (0, heap.Count * 2);
            heap.Add(new Card(layer, x, 0, HalfOf(word[0]), HalfOf(word[1]), CanReverse: !word.Contains('!')));
        }
        return new Level(Reward, [.. bases.Select(kind => new LevelBase(kind == 'x' ? Price : null))], [], heap);
    }

    /// <summary>Any well-formed level: up to seven layers, twin halves, cards that cannot turn, few bases.</summary>
    public static Level Random(Random random)
    {
        CardHalf AnyHalf() => HalfOf("RGBYr"[random.Next(5)]);
        var cards = new List<Card>();
        for (var layer = 0; layer < Level.MaxLayers; layer++)
        {
            for (var tries = random.Next(1, 6); tries > 0; tries--)
            {
                var (x, z) = (random.Next(-3, 4), random.Next(-4, 5));
                var card = new Card(layer, x, z, AnyHalf(), AnyHalf(), CanReverse: random.Next(4) > 0);
                if (!cards.Exists(other => other.Layer == layer && other.Overlaps(card)))
                    cards.Add(card);
            }
        }
        return new Level(Reward, [.. Enumerable.Repeat(new LevelBase(null), random.Next(2, 7))], [], cards);
    }

    static CardHalf HalfOf(char letter) => new(
        Enum.GetValues<ColorType>().First(color => $"{color}"[0] == char.ToUpperInvariant(letter)),
        char.IsUpper(letter) ? 1 : 2);
}
