using System.Reflection;
using Playtest.Kills;
using Quenfold.Tests.Window.Support;

namespace Quenfold.Tests.Tools.Kills;

public sealed class KillsTests
{
    // This seed buys trays and wins with the backend refusing reports, then kills more than a second later: a game that
    // kept its reports or money only at a focus loss, or wrote its preferences late, fails it.
    [WindowFact]
    public void A_few_kills_lose_no_save_and_no_report_older_than_a_second()
    {
        var output = new StringWriter();
        string[] game = [Environment.ProcessPath!, Assembly.Load("Quenfold").Location];

        Assert.True(KillsCommand.Run(seed: 5, count: 3, game, output) == 0, output.ToString());
        Assert.Equal(5, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }
}
