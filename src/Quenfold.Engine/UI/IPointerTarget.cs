namespace Quenfold.Engine.UI;

public enum PointerEventKind
{
    Enter,
    Exit,
    Down,

    /// <summary>The press has ended: anywhere, or through a loss of focus.</summary>
    Up,

    /// <summary>Released over the object that was pressed.</summary>
    Click,

    BeginDrag,
    Drag,
    EndDrag,
}

/// <param name="Position">A screen point.</param>
/// <param name="Delta">The movement since the last frame.</param>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, Vector2 Delta = default);

/// <summary>A component on a canvas that takes the pointer within its rectangle.</summary>
public interface IPointerTarget
{
    void OnPointer(PointerEvent pointer);
}
