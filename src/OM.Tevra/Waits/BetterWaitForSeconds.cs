/*
 * Lends out waits from two stacks, one that runs on game time and one on real time. Take pops an
 * idle wait, or makes one if the stack is empty, and Begin sets its deadline. The first look at
 * IsOver that finds the deadline reached puts the wait back on its stack.
 */
namespace OM.Tevra.Waits;

/// <summary>Waits that are used again once they are over, so each must be given to exactly one routine.</summary>
public static class BetterWaitForSeconds
{
    const int POOL_INITIAL_SIZE = 5;

    static readonly PerRun<Stack<PooledWait>> waitForSecondsPool = new(Fill<WaitForSeconds>);
    static readonly PerRun<Stack<PooledWait>> waitForSecondsRealtimePool = new(Fill<WaitForSecondsRealtime>);

    /// <summary>Game time: it stands still while the time scale is 0.</summary>
    public static Wait Wait(float seconds) => Take<WaitForSeconds>(waitForSecondsPool.Value, seconds);

    public static Wait WaitRealtime(float seconds) =>
        Take<WaitForSecondsRealtime>(waitForSecondsRealtimePool.Value, seconds);

    static Stack<PooledWait> Fill<T>() where T : PooledWait, new() =>
        new(Enumerable.Range(0, POOL_INITIAL_SIZE).Select(_ => new T()));

    static PooledWait Take<T>(Stack<PooledWait> pool, float seconds) where T : PooledWait, new()
    {
        var wait = pool.TryPop(out var idle) ? idle : new T();
        wait.Begin(pool, seconds);
        return wait;
    }

    abstract class PooledWait : Wait
    {
        Stack<PooledWait>? home;
        double waitUntil;

        public override bool IsOver
        {
            get
            {
                if (Now + Clock.Tolerance < waitUntil)
                    return false;

                // Clearing home limits this to one push for each Begin. A second push would put
                // the same object on the stack twice, and two callers could then share one
                // deadline.
                home?.Push(this);
                home = null;
                return true;
            }
        }

        protected abstract double Now { get; }

        /// <summary>
        /// Asked for 2 seconds when Now is 10, the wait is over once Now is within the tolerance of
        /// 12.
        /// </summary>
        public void Begin(Stack<PooledWait> pool, float seconds) => (home, waitUntil) = (pool, Now + seconds);
    }

    sealed class WaitForSeconds : PooledWait
    {
        protected override double Now => Clock.Time;
    }

    sealed class WaitForSecondsRealtime : PooledWait
    {
        protected override double Now => Clock.RealTime;
    }
}
