/*
 * Checks the random helpers by drawing many times and looking at the tally. Tally calls a draw
 * 4000 times and counts each result; its keys show what can come up and its counts show how often.
 * The results are random, so odds and bounds are compared with a tolerance, and a narrower
 * tolerance or fewer draws would make the tests fail by chance.
 */
using OM.Tevra.Utilities;
using Quenfold.Tests.Support;
using static OM.Tevra.Utilities.RandomExtensions;

namespace Quenfold.Tests.Tevra.Utilities;

public class RandomTests : SceneTest
{
    /// <summary>
    /// With 214 names each is expected about 19 times, so one that can be drawn is very unlikely to
    /// be missed.
    /// </summary>
    const int Draws = 4000;

    [Fact]
    public void Every_name_town_and_character_comes_up()
    {
        Assert.Equal(75, Tally(() => GetRandomName(true, isRandomGender: false)).Count);
        Assert.Equal(140, Tally(() => GetRandomName(false, isRandomGender: false)).Count);
        // Both genders together give one name fewer than the sum, because one name is in both
        // lists.
        Assert.Equal(75 + 140 - 1, Tally(() => GetRandomName(true)).Count);
        Assert.Equal(126, Tally(GetRandomCityName).Count);
        Assert.Equal(36, GetRandomString(Draws).Distinct().Count());
        Assert.Matches(@"^[A-Z][a-z]+ [A-Z]\.$", GetRandomName(true, withSurname: true));
    }

    [Fact]
    public void Weights_and_chances_set_the_odds()
    {
        List<char> items = ['A', 'B', 'C'];

        // The fourth weight has no item and must be ignored. The others make C three times as
        // likely as A and rule out B.
        var picks = Tally(() => GetWeightedRandomItem(items, [1, 0, 3, 99]));

        Assert.DoesNotContain('B', picks);
        Assert.Equal(3, (float)picks['C'] / picks['A'], 0.4f);
        // When all weights are zero, the last item is returned.
        Assert.Equal('C', GetWeightedRandomItem(items, [0, 0, 0]));
        Assert.Throws<ArgumentOutOfRangeException>(() => GetWeightedRandomItem(items, [1]));
        // A single key for all draws means that a chance of 0 failed and one of 100 succeeded each
        // time.
        Assert.Equal([(false, true)], Tally(() => (TestChance(0), TestChance(100))).Keys);
    }

    [Fact]
    public void A_shuffle_gives_every_order_about_equally_often()
    {
        foreach (var shuffle in new Action<char[]>[] { Shuffle, EnumerableExtensions.Shuffle })
        {
            var orders = Tally(() =>
            {
                char[] letters = ['a', 'b', 'c'];
                shuffle(letters);
                // The string is compared by its content; an array as key would count each draw as
                // a new order.
                return new string(letters);
            });
            Assert.Equal(6, orders.Count);
            // An even spread is 4000 / 6, about 667 for each order; the range allows 500 to 800.
            Assert.All(orders.Values, count => Assert.InRange(count, Draws / 8, Draws / 5));
        }
    }

    [Fact]
    public void Places_directions_and_colours_fill_their_bounds()
    {
        var (low, high) = (new Vector3(-1, 2, 4), new Vector3(1, 3, 7));

        AssertSpans(low, high, () => GetRandomPositionInLine(low, high));
        // The rectangle lies in X and Y, so Z is 0 whatever the corners say.
        AssertSpans(low with { Z = 0 }, high with { Z = 0 }, () => GetRandomPositionWithinRectangle(low, high));
        AssertSpans(new Vector3(-1, -1, 0), new Vector3(1, 1, 0), GetRandomDir);
        AssertSpans(new Vector3(-1, 0, -1), new Vector3(1, 0, 1), GetRandomDirXZ);
        AssertSpans(Vector3.Zero, Vector3.One, () => GetRandomColor().AsVector().AsVector3());
        // Both directions have length 1, so together they make 2.
        Assert.Equal(2, GetRandomDir().Length() + GetRandomDirXZ().Length(), 0.001f);

        static void AssertSpans(Vector3 min, Vector3 max, Func<Vector3> draw)
        {
            var drawn = Tally(draw).Keys;
            // Takes the smallest of each component over all draws, so the draws must come close to
            // the bound and may not pass it by more than the tolerance.
            AssertNear(min, drawn.Aggregate(Vector3.Min), 0.02f);
            AssertNear(max, drawn.Aggregate(Vector3.Max), 0.02f);
        }
    }

    [Fact]
    public void A_bag_gives_each_marble_once_and_empties_the_list_it_was_given()
    {
        List<int> marbles = [1, 2, 3];
        var bag = new MarbleBag<int>(marbles);

        // The fourth pick comes from an empty bag and gives 0, the default of int. Sorting makes
        // the order of the picks irrelevant.
        Assert.Equal([0, 1, 2, 3], Enumerable.Range(0, 4).Select(_ => bag.PickRandom()).Order());
        // The bag takes its marbles out of the very list it was given, so that list is empty by
        // now and RandomItem throws.
        Assert.Equal(
            "Cannot select a random item from an empty list",
            Assert.Throws<IndexOutOfRangeException>(() => marbles.RandomItem()).Message);
    }

    static Dictionary<T, int> Tally<T>(Func<T> draw) where T : notnull =>
        Enumerable.Range(0, Draws).CountBy(_ => draw()).ToDictionary();
}
