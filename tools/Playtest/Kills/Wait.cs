namespace Playtest.Kills;

/// <summary>Waits on the wall clock for the game in its window and the backend, which run on their own.</summary>
static class Wait
{
    static readonly TimeSpan Poll = TimeSpan.FromSeconds(0.02);

    public static void For(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));

    /// <returns>When it held, or null if it had not by the deadline.</returns>
    public static DateTimeOffset? Until(Func<bool> holds, DateTimeOffset deadline)
    {
        do
        {
            if (holds())
                return DateTimeOffset.UtcNow;
            Thread.Sleep(Poll);
        }
        while (DateTimeOffset.UtcNow < deadline);
        return null;
    }
}
