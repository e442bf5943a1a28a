using Quenfold.Puzzle.Board;
using static Quenfold.Puzzle.Zones.Zone;

namespace Quenfold.Puzzle.Zones;

/// <summary>
/// Picks a slot for each half of a card. A half prefers to complete a zone upright, then turned, then takes an empty
/// zone. The left half's upright completion is looked at first, and ties go to the zone that is first in the list.
/// </summary>
static class PlacementRule
{
    static readonly SlotChoice NoLeft = new(null, LeftSlot), NoRight = new(null, RightSlot);

    public static (SlotChoice Left, SlotChoice Right) Choose(Cell cell, List<Zone> zones)
    {
        Zone? leftUpright = null, rightUpright = null, leftTurned = null, rightTurned = null;
        Zone? empty = null, secondEmpty = null;
        foreach (var zone in zones)
        {
            var (takesLeft, takesRight) = zone.CanHandleFull(cell);
            var (takesRightTurned, takesLeftTurned) = cell.left.canReverse ? zone.CanHandleCanReverse(cell) : default;

            // A zone goes to one half only, though twin halves would both fit its one free slot.
            if (takesLeft && leftUpright is null)
                leftUpright = zone;
            else if (takesRight && rightUpright is null)
                rightUpright = zone;
            else if (takesRightTurned)
                rightTurned ??= zone;
            else if (takesLeftTurned)
                leftTurned ??= zone;
            else if (zone.colorType == ColorType.None && empty is null)
                empty = zone;
            else if (zone.colorType == ColorType.None)
                secondEmpty ??= zone;
        }

        var left = Into(leftUpright, LeftSlot) ?? Into(leftTurned, RightSlot);
        var right = Into(rightUpright, RightSlot) ?? Into(rightTurned, LeftSlot);
        return (left, right) switch
        {
            ({ Slot: RightSlot }, { Slot: LeftSlot }) => (new(rightTurned, RightSlot), new(leftTurned, LeftSlot)),
            (null, null) when secondEmpty is null => (NoLeft, NoRight),
            (null, null) => (new(empty, LeftSlot), new(secondEmpty, RightSlot)),
            _ => (left ?? new(empty, LeftSlot), right ?? new(empty, RightSlot)),
        };
    }

    static SlotChoice? Into(Zone? zone, int slot) => zone is null ? null : new SlotChoice(zone, slot);
}
