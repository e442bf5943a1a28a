using Quenfold.Puzzle.Board;

namespace Quenfold.Art;

/// <summary>The meshes and materials of a card, in table units.</summary>
public static class CardLook
{
    public const float Width = 1.9f, Thickness = 0.28f;

    /// <summary>The coloured field that two halves make.</summary>
    public const float FieldWidth = 1.62f;

    const float Corner = 0.34f, FieldCorner = 0.22f, SymbolWidth = 1.24f;

    /// <summary>So steep a view would hardly show the side; it is drawn this much towards the viewer.</summary>
    const float Lip = 0.05f;

    const int ShadowSlot = 0, SeamSlot = 1;

    static readonly Plate Slab = new(Rect.Sized(Width, Width - Lip).Moved(0, Lip / 2)) { Corners = Corner };
    static readonly Plate Shadow = Slab with { Area = Slab.Area.Grown(0.02f).Moved(0.02f, -0.16f), Softness = 0.26f };

    public static readonly Mesh Body = new(
        MeshPart.Lying(Shadow, 0, ShadowSlot),
        MeshPart.Lying(Slab with { Area = Slab.Area.Moved(0, -Lip) }, 0, Cell.BodySlot) with { Tint = Palette.Side },
        MeshPart.Lying(Slab, Thickness - 0.01f, Cell.BodySlot),
        MeshPart.Lying(new Plate(Rect.Sized(0.06f, FieldWidth).Moved(0, Lip / 2)), Thickness - 0.01f, SeamSlot));

    /// <summary>A padlock on the corner of a stuck card, clear of both symbols.</summary>
    public static readonly Mesh Lock = new(
        Badge(0.82f, null, Palette.Ivory),
        Badge(0.72f, null, Palette.Ink),
        Badge(0.56f, Icons.Padlock, Palette.Gold));

    /// <summary>Where a half lies on its card. A hairline parts the two.</summary>
    public static Vector3 PlaceOf(PositionType side) =>
        new((FieldWidth / 4 + 0.018f) * Towards(side), Thickness, Lip / 2);

    /// <summary>The direction along x, -1 or 1, that leads from the middle to this side.</summary>
    public static int Towards(PositionType side) => side == PositionType.Left ? -1 : 1;

    /// <summary>It has no top or bottom, so that a turned left half looks just like a right one.</summary>
    /// <param name="shape">From 1 to 6.</param>
    public static Mesh Half(PositionType side, int shape)
    {
        var isLeft = side == PositionType.Left;
        var share = new Rect(Vector2.Zero, new Vector2(0.5f, 1)).Moved(isLeft ? 0 : 0.5f, 0);
        var toMiddle = FieldWidth / 4 * -Towards(side);
        var field = new Plate(Rect.Sized(FieldWidth, FieldWidth).Moved(toMiddle, 0))
        {
            Corners = isLeft ? new Corners(FieldCorner, 0) : new Corners(0, FieldCorner),
        };
        var mark = new Plate(Rect.Sized(SymbolWidth, SymbolWidth).Moved(toMiddle, 0))
        {
            Stencil = Icons.Symbols[shape - 1],
        };
        return new Mesh(MeshPart.Lying(field.Part(share), 0), MeshPart.Lying(mark.Part(share), 0));
    }

    /// <summary>A half on its own, edged in its second material to stand out from the table.</summary>
    public static Mesh LooseHalf(Mesh half, PositionType side)
    {
        // It stops short of the cut, or it would show there as a line through a whole symbol.
        const float Edge = 0.08f, Inset = 0.04f;
        var field = half.Parts[0].Plate;
        var outwards = (Edge + Inset) / 2 * Towards(side);
        var backing = new Plate(Rect.Sized(FieldWidth / 2 + Edge - Inset, FieldWidth + 2 * Edge).Moved(outwards, 0))
        {
            Corners = new Corners(field.Corners.Left * 1.3f, field.Corners.Right * 1.3f),
        };
        return new Mesh([MeshPart.Lying(backing, 0, slot: 1), .. half.Parts]);
    }

    public static Material[] BodyMaterials() =>
        [new(Palette.Shadow), new(Palette.Shadow.WithAlpha(0.3f)), new(Palette.Ivory)];

    public static CardColorSO ColorTable() =>
        new([.. Enum.GetValues<ColorType>().Where(color => color != ColorType.None).Select(RowOf)]);

    static Col RowOf(ColorType type)
    {
        var color = Palette.Of(type);
        var ink = type == ColorType.Yellow ? Palette.DeepGold.Darker(0.35f) : Color.White;
        return new Col(type,
        [
            new Mate(Cell.Open, new HalfFinish(color, ink)),
            new Mate(Cell.Covered, new HalfFinish(color * Palette.Covered, ink * Palette.Covered)),
        ]);
    }

    static MeshPart Badge(float size, Stencil? stencil, Color color)
    {
        var area = Rect.Sized(size, size).Moved(0.62f, -0.6f);
        var plate = new Plate(area) { Corners = Corners.Round, Stencil = stencil };
        return MeshPart.Lying(plate, 0) with { Tint = color };
    }
}
