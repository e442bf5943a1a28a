namespace Quenfold.Puzzle.Zones;

/// <summary>A zone, if one was found, and a slot number. The placement rule answers with two of these.</summary>
public readonly record struct SlotChoice(Zone? Zone, int Slot)
{
    public ZonePiece Piece => Zone!.zonePiece[Slot];

    /// <summary>
    /// Where the left half goes and where the right half goes. Each takes its own choice, except that the slot numbers
    /// (1, 0) stand for a card turned as a whole, whose halves change zones.
    /// </summary>
    public static (SlotChoice Left, SlotChoice Right) Destinations(SlotChoice canGoLeft, SlotChoice canGoRight) =>
        (canGoLeft.Slot, canGoRight.Slot) is (Zone.RightSlot, Zone.LeftSlot)
            ? (canGoLeft with { Zone = canGoRight.Zone }, canGoRight with { Zone = canGoLeft.Zone })
            : (canGoLeft, canGoRight);
}
