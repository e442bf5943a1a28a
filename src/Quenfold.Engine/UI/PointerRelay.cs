namespace Quenfold.Engine.UI;

/// <summary>Passes what the pointer does within its rectangle on to callbacks, by the kind of event.</summary>
public sealed class PointerRelay : Component, IPointerTarget
{
    public List<Entry> Entries { get; init; } = [];

    public void OnPointer(PointerEvent pointer)
    {
        // A callback may add entries.
        for (var i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].Kind == pointer.Kind)
                Entries[i].Raise(pointer);
        }
    }

    /// <param name="builtIn">Comes with the scene: it is called first, and cannot be removed.</param>
    public sealed class Entry(PointerEventKind kind, Action<PointerEvent>? builtIn = null) : ICloneable
    {
        public event Action<PointerEvent>? Raised;

        public PointerEventKind Kind => kind;

        public void RemoveListeners() => Raised = null;

        object ICloneable.Clone() => new Entry(kind, builtIn);

        internal void Raise(PointerEvent pointer)
        {
            builtIn?.Invoke(pointer);
            Raised?.Invoke(pointer);
        }
    }
}
