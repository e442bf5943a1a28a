/*
 * Keeps the current touch in primaryTouchInfo and derives from it the selected cell and the
 * request for a swap. A touch runs through NoTouch, TouchBegin, TouchMove and TouchEnd, which
 * raises the request if the drag has a direction. OnFrame reads both, but only while no candy is
 * moving. The static methods write to S, so a board must exist before they are called.
 */
using Quenfold.CandyGrid.View;

namespace Quenfold.CandyGrid.Model;

// Turning a touch into a request for a swap.
public sealed partial class GridManager
{
    static readonly Vector2 UnsetPoint = new(float.MinValue);

    public TouchInfo primaryTouchInfo;

    public GridPosition selectedCell { get; private set; }
    public bool cellSelected { get; private set; }
    public GridPosition swipedCell { get; private set; }

    /// <summary>A swipe has ended. The request stands until <see cref="NoTouch"/>.</summary>
    public bool shouldGetSwipedCell { get; private set; }

    public static void TouchBegin(Vector3 point)
    {
        TouchMove(point);
        ref var touch = ref S.primaryTouchInfo;
        touch.touching = true;
        touch.startWorldposition = touch.worldPosition;
        // A press off the board leaves the start cell as it was, so NoTouch must come first, or
        // the swipe would start from an earlier touch's cell.
        if (touch.gridPosition != GridPosition.Invalid)
            touch.startGridPosition = touch.gridPosition;
        touch.endWorldPosition = UnsetPoint;
        touch.endGridPosition = GridPosition.Invalid;
    }

    public static void TouchMove(Vector3 point)
    {
        var position = GridDisplayer.WorldToGrid(point);
        S.primaryTouchInfo.worldPosition = point.AsVector2();
        // Only the bounds are tested, so a hole counts as a cell here; TrySwap turns it down.
        S.primaryTouchInfo.gridPosition = S.IsInside(position) ? position : GridPosition.Invalid;
    }

    public static void TouchEnd(Vector3 point)
    {
        TouchMove(point);
        ref var touch = ref S.primaryTouchInfo;
        touch.endWorldPosition = touch.worldPosition;
        if (touch.gridPosition != GridPosition.Invalid)
            touch.endGridPosition = touch.gridPosition;
        S.shouldGetSwipedCell |= touch.swipeDirection != default;
    }

    /// <summary>To be called in every frame without a touch.</summary>
    public static void NoTouch()
    {
        ref var touch = ref S.primaryTouchInfo;
        touch.touching = false;
        touch.worldPosition = touch.startWorldposition = touch.endWorldPosition = UnsetPoint;
        touch.gridPosition = touch.startGridPosition = touch.endGridPosition = GridPosition.Invalid;
        S.shouldGetSwipedCell = false;
    }

    /// <summary>
    /// Takes the cell where the touch began and keeps it through later moves. TouchEnd leaves
    /// touching set, so the selection outlasts the release until NoTouch has run.
    /// </summary>
    void UpdateSelection()
    {
        if (!primaryTouchInfo.touching)
        {
            cellSelected = false;
        }
        else if (!cellSelected && primaryTouchInfo.startGridPosition != GridPosition.Invalid)
        {
            (selectedCell, cellSelected) = (primaryTouchInfo.startGridPosition, true);
            Log.Info($"GridManager : {this[selectedCell].cellContent}");
        }
    }

    public struct TouchInfo
    {
        const float ShortestDrag = 0.00001f;

        public bool touching;
        public Vector2 worldPosition;
        public GridPosition gridPosition;
        public Vector2 startWorldposition;
        public GridPosition startGridPosition;
        public Vector2 endWorldPosition;
        public GridPosition endGridPosition;

        /// <summary>One step, y up, along the axis within 30 degrees of the drag; (0, 0) if there is none.</summary>
        public readonly GridPosition swipeDirection
        {
            get
            {
                var drag = worldPosition - startWorldposition;
                // A drag of (3, 1) has the unit vector (0.95, 0.32), nearest to (1, 0). A drag of
                // (1, 1) gives (0.71, 0.71), nearest to (1, 1), which lies on neither axis and so
                // counts as no direction.
                var step = drag.Length() > ShortestDrag ? GridPosition.Nearest(Vector2.Normalize(drag)) : default;
                return step.x == 0 || step.y == 0 ? step : default;
            }
        }
    }
}
