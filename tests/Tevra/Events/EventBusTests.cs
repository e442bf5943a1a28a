/*
 * Pins down how GameEventManager keeps and calls its handlers: per marker type and event name, in
 * order of subscription. Each test subscribes handlers that write to the shared list, publishes,
 * and compares the list. The order of its entries is therefore the order of the calls.
 */
using OM.Tevra.Events;
using Quenfold.Tests.Support;
using static OM.Tevra.Events.GameEventManager;

namespace Quenfold.Tests.Tevra.Events;

public sealed class EventBusTests : SceneTest
{
    readonly List<string> heard = [];

    [Fact]
    public void Subscriptions_count_one_by_one_and_only_under_their_own_marker()
    {
        Subscribe<GameEvent.System>("event", A);
        Subscribe<GameEvent.System>("event", B);
        Subscribe<GameEvent.System>("event", A);
        Subscribe<GameEvent.Currency>("event", B);
        // Takes away one subscription of A, the earliest, so B and the second A remain and are
        // heard as "b", "a".
        Unsubscribe<GameEvent.System>("event", A);
        Unsubscribe<GameEvent.System>("unknown", A);

        Publish<GameEvent.System>("event", null);
        Publish<GameEvent.System>("unknown", null);

        Assert.Equal(["b", "a"], heard);
    }

    [Fact]
    public void What_a_handler_changes_counts_from_the_next_event_on()
    {
        Subscribe<GameEvent.System>("event", Swap);
        Subscribe<GameEvent.System>("event", A);

        // The first event still reaches A, although Swap has just removed it, and doesn't reach
        // the new B. The second event finds only B.
        Publish<GameEvent.System>("event", null);
        Publish<GameEvent.System>("event", null);

        Assert.Equal(["a", "b"], heard);

        void Swap(IEventParameter? args)
        {
            Unsubscribe<GameEvent.System>("event", Swap);
            Unsubscribe<GameEvent.System>("event", A);
            Subscribe<GameEvent.System>("event", B);
        }
    }

    [Fact]
    public void An_error_reaches_the_publisher_before_any_later_handler()
    {
        Subscribe<GameEvent.System>("event", _ => throw new InvalidOperationException());
        Subscribe<GameEvent.System>("event", A);

        // The exception arrives unwrapped, since Assert.Throws accepts only the exact type.
        Assert.Throws<InvalidOperationException>(() => Publish<GameEvent.System>("event", null));
        Assert.Empty(heard);
    }

    void A(IEventParameter? args) => heard.Add("a");
    void B(IEventParameter? args) => heard.Add("b");
}
