using Quenfold.Art;
using Quenfold.Levels;

namespace Quenfold.Scenes.Table;

/// <summary>Where things stand on the table: the heap around the origin, and the row of zones in front of it.</summary>
public sealed class TableLayout
{
    const float LayerHeight = 0.3f;
    const float BaseSpacing = 2.24f;
    const float GapToRow = 0.8f;

    /// <summary>A longer stretch without a card is closed up to this, or far-flung cards would be specks.</summary>
    const long WidestStep = 8;

    /// <summary>The least room that a heap is given, so that the cards of a small level are not blown up.</summary>
    static readonly Vector2 SmallestHeap = new(8.4f, 8);

    readonly Dictionary<int, float> xPlaces, zPlaces;
    readonly int baseCount;

    public TableLayout(Level level)
    {
        xPlaces = PlacesAlongAxis(level.Cards.Select(card => card.X));
        zPlaces = PlacesAlongAxis(level.Cards.Select(card => card.Z));
        baseCount = level.Bases.Count;

        var heapSize = 2 * new Vector2(xPlaces.Values.Max() + 1, zPlaces.Values.Max() + 1);
        var room = Vector2.Max(heapSize, SmallestHeap);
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

    public Vector3 PlaceOf(Card card) => new(xPlaces[card.X], card.Layer * LayerHeight, zPlaces[card.Z]);

    /// <summary>Within the row.</summary>
    public Vector3 PlaceOfBase(int index) => Vector3.UnitX * (index - (baseCount - 1) / 2f) * BaseSpacing;

    /// <summary>Where each coordinate of the level file lies on the table, with the middle of them all at 0.</summary>
    static Dictionary<int, float> PlacesAlongAxis(IEnumerable<int> coordinates)
    {
        var sorted = coordinates.Distinct().Order().ToList();
        var offsets = new float[sorted.Count];
        for (var i = 1; i < sorted.Count; i++)
            offsets[i] = offsets[i - 1] + Math.Min((long)sorted[i] - sorted[i - 1], WidestStep);
        return sorted.Index().ToDictionary(each => each.Item, each => offsets[each.Index] - offsets[^1] / 2);
    }
}
