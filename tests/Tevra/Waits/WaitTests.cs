/*
 * Checks that finished waits are handed out again and that a pause stops only those in game time.
 */
using OM.Tevra.Waits;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Tevra.Waits;

public sealed class WaitTests : SceneTest
{
    [Fact]
    public void A_wait_is_used_again_only_once_it_is_over()
    {
        // The set drops duplicates, so a count of 6 proves that no running wait was handed out
        // twice.
        var first = SixWaits();
        Assert.Equal(6, first.Count);

        Run.Run(1);
        // Asked twice, because the first answer must not reset a wait that has become free for
        // use.
        Assert.All(first, wait => Assert.True(wait.IsOver && wait.IsOver));
        Assert.Equal(first, SixWaits());

        static HashSet<Wait> SixWaits() => [.. Enumerable.Range(0, 6).Select(_ => BetterWaitForSeconds.Wait(1))];
    }

    [Fact]
    public void Only_a_real_time_wait_ends_while_the_game_is_paused()
    {
        Clock.TimeScale = 0;
        var (scaled, real) = (BetterWaitForSeconds.Wait(1), BetterWaitForSeconds.WaitRealtime(1));

        Assert.Equal(1, Run.RunUntil(() => real.IsOver), 0.001f);
        Assert.False(scaled.IsOver);
    }
}
