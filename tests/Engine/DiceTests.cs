using Playtest.Headless;

namespace Quenfold.Tests.Engine;

public sealed class DiceTests
{
    // Seeds whose first draw lies at an end of the run's source: about one seed in sixteen million has each.
    const int LowSeed = 50171394, HighSeed = 161931545;

    [Theory]
    [InlineData(HighSeed, 0f, 1f, 1f)]
    [InlineData(HighSeed, -3f, 5f, 5f)]
    [InlineData(HighSeed, 5f, -3f, -3f)]
    [InlineData(LowSeed, 0f, 1f, 0f)]
    [InlineData(LowSeed, -3f, 5f, -3f)]
    public void A_float_draw_reaches_both_of_its_bounds(int seed, float from, float to, float drawn)
    {
        using var run = new HeadlessRun(seed: seed);

        Assert.Equal(drawn, Dice.Range(from, to));
    }

    [Fact]
    public void An_integer_draw_stays_below_its_upper_bound_even_where_a_float_draw_reaches_it()
    {
        using var run = new HeadlessRun(seed: HighSeed);

        Assert.Equal((1 << 24) - 1, Dice.Range(0, 1 << 24));
        Assert.Equal(7, Dice.Range(7, 7));
    }
}
