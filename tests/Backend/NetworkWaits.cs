using Playtest.Headless;

namespace Quenfold.Tests.Backend;

public static class NetworkWaits
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Runs frames until something has come about that needs a real socket. Before each frame it lets the answers come
    /// that are due, so the game sees a network that answers within a frame, however busy the machine is.
    /// </summary>
    public static void RunOnlineUntil(this HeadlessRun run, Func<bool> condition, float limit = 60) => run.RunUntil(
        () =>
        {
            Mailbox.DeliverUntil(() => !WexelSDK.WexelNetwork.IsAwaitingAnswer, Patience);
            return condition();
        },
        limit);

    public static void RunOnline(this HeadlessRun run, float seconds)
    {
        var end = run.Now.AddSeconds(seconds);
        run.RunOnlineUntil(() => run.Now >= end, seconds + 1);
    }
}
