namespace OM.Tevra.Utilities;

/// <summary>Listeners by kind of event. Only the trigger's first entry of a kind is ever touched.</summary>
public static class EventTriggerExtensions
{
    public static void AddListener(this PointerRelay trigger, PointerEventKind kind, Action<PointerEvent> callback)
    {
        if (FirstEntry(trigger, kind) is not { } entry)
            trigger.Entries.Add(entry = new PointerRelay.Entry(kind));
        entry.Raised += callback;
    }

    public static void RemoveListener(
        this PointerRelay trigger, PointerEventKind kind, Action<PointerEvent> callback) =>
        FirstEntry(trigger, kind)?.Raised -= callback;

    /// <summary>The callback that came with the scene stays.</summary>
    public static void RemoveAllListeners(this PointerRelay trigger, PointerEventKind kind) =>
        FirstEntry(trigger, kind)?.RemoveListeners();

    static PointerRelay.Entry? FirstEntry(PointerRelay trigger, PointerEventKind kind) =>
        trigger.Entries.Find(entry => entry.Kind == kind);
}
