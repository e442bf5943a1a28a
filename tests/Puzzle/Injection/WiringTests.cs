/*
 * Checks injection for a newly built object, the raising of events while their handlers change,
 * and the queue that runs moves one after another. All three work on a running level, whose own
 * manager, feedback controller and queue are used.
 */
using Quenfold.Puzzle.Feedback;
using Quenfold.Puzzle.Flow;
using Quenfold.Puzzle.Injection;
using Quenfold.Puzzle.Taps;
using Quenfold.Tests.Puzzle.Support;

namespace Quenfold.Tests.Puzzle.Injection;

/// <summary>How the pieces of a level reach each other: the container, the events and the move queue.</summary>
public sealed class WiringTests : IDisposable
{
    readonly TestGame game = TestGame.InLevel("oo", "RG GR");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_newcomer_to_the_scene_receives_what_the_installers_have_bound()
    {
        var receiver = new Receiver();

        // The receiver is added before the component that binds the string and still gets it, so
        // bindings are installed before anything is injected.
        Stage.Build(() => new SceneObject("Newcomer").Add(receiver).Add(new BindControl<string> { reference = "Hi" }));

        Assert.Equal([game.Level.manager, game.Level.feedbackController, "Hi"], receiver.Received);
    }

    [Fact]
    public void A_raise_reaches_the_handlers_that_were_there_when_it_began()
    {
        var ticks = 0;
        void Tick()
        {
            ticks++;
            // Removes one of the two subscriptions during the raise. The first raise still calls
            // both, which makes 2, and the second finds none left.
            InputEvents.OnUpdateEvent -= Tick;
        }
        InputEvents.OnUpdateEvent += Tick;
        InputEvents.OnUpdateEvent += Tick;

        InputEvents.TriggerOnUpdateEvent();
        InputEvents.TriggerOnUpdateEvent();
        Assert.Equal(2, ticks);

        // A null handler is passed over without an exception.
        GeneralControlEvents.TriggerEvent<int, int>(null, 5, 1);
        GeneralControlEvents.TriggerEvent<int, int>((first, second) => ticks = first - second, 5, 1);
        Assert.Equal(4, ticks);
    }

    [Fact]
    public void A_queued_move_that_reports_its_end_lets_the_next_one_start()
    {
        var (queue, started) = (game.Level.queueManager, "");
        foreach (var move in "abc")
            queue.EnqueueAction(() => started += move);

        queue.ActionCompleted();

        // The first move starts as soon as it is queued, the reported end starts the second, and
        // "c" waits for another report.
        Assert.Equal("ab", started);
    }

    sealed class Receiver : Component, IInjectable
    {
        public object[] Received { get; private set; } = [];

        public void Inject(Container from) =>
            Received = [from.Resolve<GameplayManager>(), from.Resolve<FeedbackController>(), from.Resolve<string>()];
    }
}
