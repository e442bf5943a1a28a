/*
 * Turns pointer positions into events for one scene object at a time. Moving, pressing and
 * releasing each search for the topmost hit, on the screen's canvases and then in the world, and
 * climb from it to the nearest pointer target. The hovered and the pressed object are kept between
 * calls, so Exit reaches the object that got Enter, and Drag, Up and EndDrag reach the one that
 * got Down, wherever the pointer is by then.
 */
namespace Quenfold.Engine.UI;

/// <summary>Tells the topmost target under the pointer what the pointer does.</summary>
sealed class PointerRouter
{
    const float DragPixels = 6;

    SceneObject? hovered, pressed;
    Vector2 pressedAt;
    bool isDragging;

    public void Move(Vector2 position, Vector2 delta)
    {
        Hover(TargetOf(TopmostAt(position)), position);
        if (pressed is null)
            return;

        // Measured from where the press began, not from the last move, so small steps add up: 4
        // pixels and then 3 more the same way start a drag. That call sends both BeginDrag and the
        // first Drag.
        if (!isDragging && Vector2.Distance(position, pressedAt) > DragPixels)
        {
            isDragging = true;
            Send(pressed, new PointerEvent(PointerEventKind.BeginDrag, position, delta));
        }
        if (isDragging)
            Send(pressed, new PointerEvent(PointerEventKind.Drag, position, delta));
    }

    /// <returns>Whether the interface took the press.</returns>
    public bool Press(Vector2 position)
    {
        var hit = TopmostAt(position);
        (pressed, pressedAt) = (TargetOf(hit), position);
        Hover(pressed, position);
        Send(pressed, new PointerEvent(PointerEventKind.Down, position));
        // A graphic that blocks the pointer counts even with no target above it, so this can be
        // true although no Down was sent.
        return hit is not null;
    }

    public void Release(Vector2 position)
    {
        // Settled before Cancel clears the pressed object. Click comes after Up and any EndDrag,
        // and a drag that ends over its own target still clicks.
        var clicked = pressed == TargetOf(TopmostAt(position)) ? pressed : null;
        Cancel(position);
        Send(clicked, new PointerEvent(PointerEventKind.Click, position));
    }

    public void Cancel(Vector2 position)
    {
        Send(pressed, new PointerEvent(PointerEventKind.Up, position));
        if (isDragging)
            Send(pressed, new PointerEvent(PointerEventKind.EndDrag, position));
        (pressed, isDragging) = (null, false);
    }

    void Hover(SceneObject? target, Vector2 position)
    {
        if (target == hovered)
            return;

        Send(hovered, new PointerEvent(PointerEventKind.Exit, position));
        hovered = target;
        Send(hovered, new PointerEvent(PointerEventKind.Enter, position));
    }

    static void Send(SceneObject? target, PointerEvent pointer)
    {
        if (target is null)
            return;

        // Loops over a copy, because a callback may add or remove components.
        foreach (var component in target.Components.ToArray())
        {
            if (component is IPointerTarget receiver && component.IsLive)
                Log.Guard(receiver.OnPointer, pointer);
        }
    }

    static SceneObject? TargetOf(Transform? hit) => (hit?.GetInParents<IPointerTarget>() as Component)?.SceneObject;

    static Transform? TopmostAt(Vector2 position)
    {
        var canvases = Canvas.Shown;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (TopmostBelow(canvases[i].Transform, new Vector3(position, 0)) is { } hit)
                return hit;
            // Ends the search, so neither lower canvases nor those in the world are reached.
            if (canvases[i].TakesAllInput)
                return canvases[i].Transform;
        }
        return NearestInWorld(position);
    }

    static Transform? NearestInWorld(Vector2 position)
    {
        var (nearest, nearestDistance) = ((Transform?)null, float.PositiveInfinity);
        foreach (var canvas in WorldCanvas.Shown)
        {
            if (canvas.PointUnder(position) is not { } point || TopmostBelow(canvas.Transform, point) is not { } hit)
                continue;

            var distance = Vector3.Distance(point, canvas.Camera!.Transform.Position);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (hit, distance);
        }
        return nearest;
    }

    static Transform? TopmostBelow(Transform transform, Vector3 position)
    {
        // Later children go first, and before their parent; one that sticks out can be hit where
        // its parent cannot.
        for (var i = transform.Children.Count - 1; i >= 0; i--)
        {
            var child = transform.Children[i];
            if (child.SceneObject.IsActive && TopmostBelow(child, position) is { } hit)
                return hit;
        }

        foreach (var component in transform.SceneObject.Components)
        {
            if (component is IPointerTarget or Graphic { BlocksPointer: true } && component.IsLive)
                return transform is UiRect rect && rect.Contains(position) ? rect : null;
        }
        return null;
    }
}
