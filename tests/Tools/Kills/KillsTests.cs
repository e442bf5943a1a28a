using System.Reflection;
using Playtest.Kills;
using Quenfold.Tests.Window.Support;

namespace Quenfold.Tests.Tools.Kills;

public sealed class KillsTests
{
    // This seed buys trays, wins and flips a switch with the backend refusing reports, and kills a little more than a
    // second later: a game that wrote its report queue only at a focus loss, kept a purchase only in memory, or wrote
    // its preferences two seconds late fails it.
    [WindowFact]
    public void A_few_kills_lose_no_save_and_no_report_older_than_a_second()
    {
        var output = new StringWriter();
        string[] game = [Environment.ProcessPath!, Assembly.Load("Quenfold").Location];

        Assert.True(KillsCommand.Run(seed: 1, count: 3, game, output) == 0, output.ToString());
        Assert.Equal(5, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }
}
