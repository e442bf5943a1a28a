using System.Globalization;
using Playtest.Kills;

namespace Quenfold.Tests.Tools.Kills;

public sealed class LedgerTests
{
    static readonly DateTimeOffset Launch = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    // The game launched with 100 and was killed 10 s later. "90@8" is 90 shown 8 s after the launch; "~80" an action
    // whose 80 had not shown when the kill came.
    [Theory]
    [InlineData("", 100, true)]
    [InlineData("90@8", 90, true)]
    [InlineData("90@8", 100, false)]
    [InlineData("90@9.5", 100, true)]
    [InlineData("90@5 80@9.5", 90, true)]
    [InlineData("90@5 80@9.5", 100, false)]
    [InlineData("90@8 ~80", 80, true)]
    [InlineData("90@8", 70, false)]
    public void The_disk_may_lag_behind_the_screen_by_a_second_and_no_more(string shown, double onDisk, bool isKept)
    {
        var ledger = Shown(shown);
        var check = () => ledger.Check(onDisk, Launch.AddSeconds(10), TimeSpan.FromSeconds(1));

        if (isKept)
            check();
        else
            Assert.Contains("PlayerMoney", Assert.Throws<KillFault>(check).Message);
    }

    // What the disk must hold at the least tests a late save only if it changed 1 to 3 s before the kill at 10 s.
    [Theory]
    [InlineData("", false)]
    [InlineData("90@8", true)]
    [InlineData("90@7.5 80@8.5", true)]
    [InlineData("90@8 ~80", true)]
    [InlineData("90@9.5", false)]
    [InlineData("90@6", false)]
    [InlineData("90@6 80@9.5", false)]
    public void Only_a_change_shortly_before_the_kill_tests_a_late_save(string shown, bool isRecent)
    {
        var ledger = Shown(shown);

        Assert.Equal(isRecent, ledger.ChangedShortlyBefore(
            Launch.AddSeconds(10), TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(3)));
    }

    static Ledger Shown(string shown)
    {
        var ledger = new Ledger("PlayerMoney", 100, Launch);
        foreach (var entry in shown.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.TrimStart('~').Split('@');
            ledger.Expect(double.Parse(parts[0], CultureInfo.InvariantCulture));
            if (parts is [_, var seconds])
                ledger.Confirm(Launch.AddSeconds(double.Parse(seconds, CultureInfo.InvariantCulture)));
        }
        return ledger;
    }
}
