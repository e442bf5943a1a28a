using Quenfold.Levels;

namespace Playtest.Levels;

/// <summary>The usable zones at rest, and the rule that finds a zone for each half of a card.</summary>
sealed class ZoneRow(int zoneCount)
{
    const int None = -1;

    // The game breaks ties by the order of its zone list, but only ever between zones with the same contents. That
    // order decides where a half flies, never which taps are accepted, so it is not kept here.
    readonly List<WaitingHalf> waiting = [];

    public int WaitingHalves => waiting.Count;

    /// <summary>What waits in which slot, equal for two rows that accept the same taps.</summary>
    public string Contents => string.Join(',', waiting.Select(each => $"{each.Half} {each.Slot}").Order());

    public bool Accepts(Card card)
    {
        var (left, right) = ZonesCompletedBy(card);
        var emptyZonesNeeded = (left == None ? 1 : 0) + (right == None ? 1 : 0);

        // A zone that this very card completes is not free in time for its other half.
        return waiting.Count + emptyZonesNeeded <= zoneCount;
    }

    public void Place(Card card)
    {
        var (left, right) = ZonesCompletedBy(card);
        if (left == None)
            waiting.Add(new WaitingHalf(card.Left, Side.Left));
        if (right == None)
            waiting.Add(new WaitingHalf(card.Right, Side.Right));

        // The later zone goes first, so that the other keeps its index.
        foreach (var completed in (ReadOnlySpan<int>)[Math.Max(left, right), Math.Min(left, right)])
        {
            if (completed != None)
                waiting.RemoveAt(completed);
        }
    }

    public ZoneRow Copy()
    {
        var copy = new ZoneRow(zoneCount);
        copy.waiting.AddRange(waiting);
        return copy;
    }

    // Both halves try upright before either tries turned. Twin halves could want one zone: the first keeps it.
    (int Left, int Right) ZonesCompletedBy(Card card)
    {
        var left = Find(card.Left, Side.Right, taken: None);
        var right = Find(card.Right, Side.Left, taken: left);
        if (left == None && card.CanReverse)
            left = Find(card.Left, Side.Left, taken: right);
        if (right == None && card.CanReverse)
            right = Find(card.Right, Side.Right, taken: left);
        return (left, right);
    }

    int Find(CardHalf half, Side slot, int taken)
    {
        for (var zone = 0; zone < waiting.Count; zone++)
        {
            if (zone != taken && waiting[zone] == new WaitingHalf(half, slot))
                return zone;
        }

        return None;
    }

    enum Side
    {
        Left,
        Right,
    }

    readonly record struct WaitingHalf(CardHalf Half, Side Slot);
}
