namespace Quenfold.Engine.UI;

/// <summary>
/// Clicks when a press within its rectangle is released there, and shows meanwhile that it is pressed.
/// </summary>
public sealed class Button : Component, IPointerTarget
{
    const float PressedScale = 0.92f;

    bool isHeld, isHovered;

    public event Action? Clicked;

    /// <summary>
    /// Shrinks while the button is pressed. A child, so that the button's own rectangle keeps its size.
    /// </summary>
    public Transform? Face { get; init; }

    /// <summary>When false it still keeps presses from what lies behind it.</summary>
    public bool TakesClicks { get; set; } = true;

    public bool IsPressed => TakesClicks && isHeld && isHovered;

    public void OnPointer(PointerEvent pointer)
    {
        if (pointer.Kind is PointerEventKind.Down or PointerEventKind.Up)
            isHeld = pointer.Kind == PointerEventKind.Down;
        if (pointer.Kind is PointerEventKind.Enter or PointerEventKind.Exit or PointerEventKind.Down)
            isHovered = pointer.Kind != PointerEventKind.Exit;
        ShowState();

        if (pointer.Kind == PointerEventKind.Click && TakesClicks)
            Clicked?.Invoke();
    }

    protected override void OnDisable()
    {
        isHeld = isHovered = false;
        ShowState();
    }

    void ShowState() => Face?.LocalScale = new Vector3(IsPressed ? PressedScale : 1);
}
