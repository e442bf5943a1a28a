using System.Reflection;
using System.Text.RegularExpressions;
using Playtest.Kills;
using Quenfold.Tests.Window.Support;

namespace Quenfold.Tests.Tools.Kills;

public sealed class KillsTests
{
    // The last kill comes while the backend is down, after it refused a report, and just past the second of a
    // purchase: a game that wrote its report queue only at a focus loss or its preferences two seconds late fails it.
    // Both counts say that the run tested the saves, whatever the kills before the last brought.
    [WindowFact]
    public void A_few_kills_lose_no_save_and_no_report_older_than_a_second()
    {
        var output = new StringWriter();
        string[] game = [Environment.ProcessPath!, Assembly.Load("Quenfold").Location];

        Assert.True(KillsCommand.Run(seed: 1, count: 3, game, output) == 0, output.ToString());
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var counts = Regex.Match(lines[^1], @"owed across a kill (\d+), stored changes .* before a kill (\d+)");
        Assert.True(counts.Success, lines[^1]);
        Assert.All(counts.Groups.Values.Skip(1), count => Assert.True(int.Parse(count.Value) > 0, lines[^1]));
        Assert.Equal(5, lines.Length);
    }
}
