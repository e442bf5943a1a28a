using Quenfold.CandyGrid.Model;

namespace Quenfold.CandyGrid.Input;

/// <summary>Feeds the pointer to the board, as points of the world.</summary>
public sealed class SwipeDriver : Component
{
    /// <summary>In layout units. The board takes any drag for a swipe, but a hand slips a little in a click.</summary>
    const float ShortestSwipe = 8;

    Vector2 pressedAt;

    public required Camera camera { get; init; }

    protected override void OnFrame()
    {
        // A press may follow a release with no idle frame between; the old swipe must not live on in the new touch.
        if (Pointer.WentDown || !(Pointer.IsHeld || Pointer.WentUp))
            GridManager.NoTouch();

        if (Pointer.WentDown)
        {
            pressedAt = Pointer.Position;
            GridManager.TouchBegin(InWorld(pressedAt));
        }

        if (Pointer.WentUp)
        {
            var isSwipe = Vector2.Distance(pressedAt, Pointer.Position) >= ShortestSwipe * Display.Scale;
            var start = new Vector3(GridManager.S.primaryTouchInfo.startWorldposition, 0);
            GridManager.TouchEnd(isSwipe ? InWorld(Pointer.Position) : start);
        }
        else if (Pointer.IsHeld)
        {
            GridManager.TouchMove(InWorld(Pointer.Position));
        }
    }

    Vector3 InWorld(Vector2 screen) => camera.ScreenToWorld(screen, 0);
}
