namespace OM.Tevra.Utilities;

/// <summary>Random test data, drawn from the run's own source.</summary>
public class RandomExtensions
{
    const string Characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ1234567890";
    const string Initials = "ABCDEFGHIJKLMNOPQRSTUVXYWZ";

    public static string GetRandomString(int length) =>
        string.Concat(Enumerable.Range(0, Math.Max(length, 0)).Select(_ => Any<char>(Characters)));

    /// <param name="isOnlyMale">Counts only when the gender is not random.</param>
    /// <param name="withSurname">Adds an initial, as in "Ada K.".</param>
    public static string GetRandomName(bool isOnlyMale, bool isRandomGender = true, bool withSurname = false)
    {
        var isMale = isRandomGender ? Dice.Range(0, 2) == 1 : isOnlyMale;
        var name = Any<string>(isMale ? NameLists.Men : NameLists.Women);
        return withSurname ? $"{name} {Any<char>(Initials)}." : name;
    }

    public static string GetRandomCityName() => Any<string>(NameLists.Towns);

    public static Vector3 GetRandomPositionWithinRectangle(float xMin, float xMax, float yMin, float yMax) =>
        new(Dice.Range(xMin, xMax), Dice.Range(yMin, yMax), 0);

    public static Vector3 GetRandomPositionWithinRectangle(Vector3 lowerLeft, Vector3 upperRight) =>
        GetRandomPositionWithinRectangle(lowerLeft.X, upperRight.X, lowerLeft.Y, upperRight.Y);

    /// <summary>A point of the box that the two points span.</summary>
    public static Vector3 GetRandomPositionInLine(Vector3 start, Vector3 end) =>
        new(Dice.Range(start.X, end.X), Dice.Range(start.Y, end.Y), Dice.Range(start.Z, end.Z));

    public static bool TestChance(int chance, int chanceMax = 100) => Dice.Range(0, chanceMax) < chance;

    public static Color GetRandomColor() => new(Dice.Range(0f, 1f), Dice.Range(0f, 1f), Dice.Range(0f, 1f));

    public static Vector3 GetRandomDir() => new Vector3(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f), 0).Normalized();
    public static Vector3 GetRandomDirXZ() => new Vector3(Dice.Range(-1f, 1f), 0, Dice.Range(-1f, 1f)).Normalized();

    /// <summary>When no item has any weight, the last one is picked.</summary>
    /// <exception cref="ArgumentOutOfRangeException">There are no items, or fewer weights than items.</exception>
    public static T GetWeightedRandomItem<T>(List<T> items, List<int> weights)
    {
        ArgumentOutOfRangeException.ThrowIfZero(items.Count);
        ArgumentOutOfRangeException.ThrowIfLessThan(weights.Count, items.Count);

        var left = Dice.Range(0, weights.Take(items.Count).Sum());
        for (var i = 0; i < items.Count; i++)
        {
            left -= weights[i];
            if (left < 0)
                return items[i];
        }
        return items[^1];
    }

    public static void Shuffle<T>(T[] array) => EnumerableExtensions.ShuffleWith(array, Dice.Range);

    static T Any<T>(ReadOnlySpan<T> items) => items[Dice.Range(0, items.Length)];
}
