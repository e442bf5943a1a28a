namespace OM.Tevra.Events;

/// <summary>The payload of an event on the bus.</summary>
public interface IEventParameter;

public delegate void Subscription(IEventParameter? args);

/// <summary>
/// The framework's event bus. An event is named by a marker type from <see cref="GameEvent"/> and a name within it.
/// Subscriptions outlive scenes, so a component unsubscribes when it is disabled.
/// </summary>
public static class GameEventManager
{
    static readonly PerRun<Dictionary<(Type Marker, string Name), List<Subscription>>> events = new(() => []);

    /// <summary>Calls the handlers that are subscribed at this moment, in order. An error reaches the caller.</summary>
    public static void Publish<T>(string _eventName, IEventParameter? args)
    {
        foreach (var handler in HandlersOf<T>(_eventName)?.ToArray() ?? [])
            handler?.Invoke(args);
    }

    public static void Subscribe<T>(string _eventName, Subscription _event)
    {
        if (HandlersOf<T>(_eventName) is { } handlers)
            handlers.Add(_event);
        else
            events.Value[(typeof(T), _eventName)] = [_event];
    }

    /// <summary>Removes the earliest subscription of an equal handler.</summary>
    public static void Unsubscribe<T>(string _eventName, Subscription _event) =>
        HandlersOf<T>(_eventName)?.Remove(_event);

    static List<Subscription>? HandlersOf<T>(string name) => events.Value.GetValueOrDefault((typeof(T), name));
}
