/*
 * Calls a callback, or a whole chain of them, on the spot. A null one, which is what an event
 * without subscribers holds, is skipped, so raisers need no test of their own.
 */
namespace Quenfold.Puzzle.Flow;

/// <summary>The kinds of callback that the game's events use, and their raisers.</summary>
public static class GeneralControlEvents
{
    public delegate void SimpleEventAction();
    public delegate void EventAction<in T>(T item);
    public delegate void EventAction2<in T1, in T2>(T1 item1, T2 item2);

    public static void TriggerSimpleEvent(SimpleEventAction? eventAction) => eventAction?.Invoke();
    public static void TriggerEvent<T>(EventAction<T>? eventAction, T item) => eventAction?.Invoke(item);

    public static void TriggerEvent<T1, T2>(EventAction2<T1, T2>? eventAction, T1 item, T2 item2) =>
        eventAction?.Invoke(item, item2);
}
