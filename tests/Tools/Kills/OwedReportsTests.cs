using System.Globalization;
using System.Text;
using Playtest.Backend;
using Playtest.Kills;

namespace Quenfold.Tests.Tools.Kills;

public sealed class OwedReportsTests
{
    static readonly DateTimeOffset Start = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    // Two runs, killed 10 and 20 s after the start, the second launched at 12 s. "a-5" is report a refused 5 s after
    // the start, "a+13" the same report taken at 13 s. A report is owed if it was seen more than a second before the
    // kill of its run, and owed across a kill if it was taken only after a later launch. -1: it was lost.
    [Theory]
    [InlineData("a-5 a+13", 1)]
    [InlineData("a-5 a-7 a+25", 1)]
    [InlineData("a-5 a+7", 0)]
    [InlineData("a+5", 0)]
    [InlineData("a-9.5 a+13", 0)]
    [InlineData("a-9.5", 0)]
    [InlineData("a-5 a+13 b-15 b+25", 2)]
    [InlineData("a-5", -1)]
    [InlineData("a-5 a+13 b-15", -1)]
    public void Counts_the_reports_kept_across_a_kill_and_fails_on_a_lost_one(string seen, int acrossKills)
    {
        List<(DateTimeOffset, DateTimeOffset)> runs =
            [(Start, Start.AddSeconds(10)), (Start.AddSeconds(12), Start.AddSeconds(20))];
        List<Received> reports =
        [
            .. seen.Split(' ').Select(entry => new Received(
                "POST", "/v1/event", [], Encoding.UTF8.GetBytes($$"""{"user_id": "user-7", "name": "{{entry[0]}}"}"""))
            {
                IsAccepted = entry[1] == '+',
                At = Start.AddSeconds(double.Parse(entry[2..], CultureInfo.InvariantCulture)),
            }),
        ];
        var owed = new OwedReports(reports, runs, TimeSpan.FromSeconds(1));
        var check = () => owed.Check([.. reports.Where(report => report.IsAccepted)]);

        if (acrossKills < 0)
            Assert.Contains("never arrived", Assert.Throws<KillFault>(() => check()).Message);
        else
            Assert.Equal(acrossKills, check());
    }
}
