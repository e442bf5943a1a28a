/*
 * Checks the choice of slot prices by level, the error for a level that has none, and the clock
 * text for seconds. Levels 1 to 8 use the tutorial list in order; later levels go round the 12
 * regular prices.
 */
using OM.Tevra.Storage;
using Quenfold.Puzzle.LevelData;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Puzzle.LevelData;

public class LevelDataTests : SceneTest
{
    [Theory]
    [InlineData(1, 100)]
    [InlineData(8, 107)]
    [InlineData(9, 200)]
    [InlineData(20, 211)]
    [InlineData(21, 200)]
    public void Slot_prices_follow_the_tutorial_and_then_cycle(int level, int left)
    {
        var data = new GeneralLevelData();
        data.zonePrice.data = new ZonePrice { TutorialLevels = Prices(100, 8), Levels = Prices(200, 12) };
        PlayerPrefKeys.CurrentLevel = level;

        // Level 21 gives (21 - 9) % 12 = 0, the first regular price again. The right price is
        // twice the left, so a pair mixed from two entries would be noticed.
        Assert.Equal((left, left * 2), new RemoteDeterminator { generalLevelData = data }.ZonePriceLeftAndRight);

        static List<LevelPriceData> Prices(int first, int count) =>
            Enumerable.Range(first, count)
                .Select(price => new LevelPriceData { ZonePriceLeft = price, ZonePriceRight = price * 2 }).ToList();
    }

    [Fact]
    public void A_level_without_prices_is_named()
    {
        var prices = new RemoteDeterminator { generalLevelData = new() };

        Assert.Contains("level 1", Assert.Throws<InvalidOperationException>(() => prices.DefineZonePrice()).Message);
    }

    /// <summary>
    /// 255 is the largest byte: 4 × 60 + 15 seconds.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(255, "04:15")]
    public void Seconds_read_as_a_clock(byte seconds, string text) =>
        Assert.Equal(text, TimeFormatter.ConvertSecondToMinute(seconds));
}
