/*
 * Plays 40 seeded games through the monkey command and expects exit code 0 and no lone zero among
 * the summary's counts.
 */
using Playtest.Monkey;

namespace Quenfold.Tests.Tools.Monkey;

public sealed class MonkeyTests
{
    [Fact]
    public void An_impatient_player_breaks_nothing()
    {
        var output = new StringWriter();

        Assert.True(MonkeyCommand.Run(firstSeed: 1, games: 40, output) == 0, output.ToString());
        Assert.DoesNotContain(" 0 ", output.ToString().Split(':')[1]); // It did win, lose and buy.
    }
}
