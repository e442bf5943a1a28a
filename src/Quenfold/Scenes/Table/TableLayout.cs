using Quenfold.Art;
using Quenfold.Levels;

namespace Quenfold.Scenes.Table;

/// <summary>Where things stand on the table: the heap around the origin, and the row of zones in front of it.</summary>
public sealed class TableLayout
{
    const float LayerHeight = 0.3f;
    const float BaseSpacing = 2.24f;
    const float GapToRow = 0.8f;

    /// <summary>The least room that a heap is given, so that the cards of a small level are not blown up.</summary>
    static readonly Vector2 SmallestHeap = new(8.4f, 8);

    readonly Vector2 heapCentre;
    readonly int baseCount;

    public TableLayout(Level level)
    {
        var places = level.Cards.Select(card => new Vector2(card.X, card.Z)).ToList();
        var heap = new Rect(places.Aggregate(Vector2.Min), places.Aggregate(Vector2.Max)).Grown(1);
        var room = Vector2.Max(heap.Size, SmallestHeap);
        (heapCentre, baseCount) = (heap.Centre, level.Bases.Count);

        RowScale = Math.Min(room.X / (baseCount * BaseSpacing), 1);
        RowCentre = new Vector3(0, 0, -room.Y / 2 - GapToRow - ZoneLook.Width / 2 * RowScale);
        Ground = new Rect(new Vector2(-room.X / 2, RowCentre.Z - BaseSpacing / 2 * RowScale), room / 2);
        Height = level.Cards.Max(card => card.Layer) * LayerHeight + CardLook.Thickness;
    }

    /// <summary>What the heap and the row cover, as (x, z).</summary>
    public Rect Ground { get; }

    public float Height { get; }
    public Vector3 RowCentre { get; }

    /// <summary>The row shrinks to the heap's width, so that a long row does not make the cards small.</summary>
    public float RowScale { get; }

    public Vector3 PlaceOf(Card card) => new(card.X - heapCentre.X, card.Layer * LayerHeight, card.Z - heapCentre.Y);

    /// <summary>Within the row.</summary>
    public Vector3 PlaceOfBase(int index) => Vector3.UnitX * (index - (baseCount - 1) / 2f) * BaseSpacing;
}
