using Quenfold.Puzzle.Board;

namespace Quenfold.Art;

/// <summary>The meshes of a zone, in table units. Their one material slot is the tray's colour.</summary>
public static class ZoneLook
{
    public const float Width = 2.04f;

    const float Height = 0.2f, Corner = 0.38f, WellWidth = 0.8f, WellDepth = 1.66f;

    static readonly Plate Slab = new(Rect.Sized(Width, Width)) { Corners = Corner };
    static readonly Plate Shadow = Slab with { Area = Slab.Area.Moved(0.02f, -0.2f), Softness = 0.3f };
    static readonly Plate Lid = new(Slab.Area.Grown(-0.15f)) { Corners = 0.26f };

    static readonly MeshPart[] Block =
    [
        MeshPart.Lying(Shadow, 0) with { Tint = Palette.Shadow },
        MeshPart.Lying(Slab with { Area = Slab.Area.Moved(0, -0.1f) }, 0) with { Tint = Palette.Covered.Lighter(0.2f) },
        MeshPart.Lying(Slab, Height),
    ];

    public static readonly Mesh Tray = new([.. Block, Well(-1), Well(1)]);

    public static readonly Mesh ClosedTray = new(
        [.. Block, MeshPart.Lying(Lid, Height) with { Tint = Color.White.Darker(0.32f) }]);

    public static readonly Mesh Padlock = new(
        MeshPart.Lying(new Plate(Rect.Sized(1, 1)) { Stencil = Icons.Padlock }, 0));

    /// <summary>Where a tile rests. The two overlap by a hair, so that no seam runs through a whole symbol.</summary>
    public static Vector3 PlaceOf(PositionType side) =>
        new((CardLook.FieldWidth / 4 - 0.008f) * CardLook.Towards(side), Height + 0.02f, 0);

    static MeshPart Well(int side)
    {
        var well = new Plate(Rect.Sized(WellWidth, WellDepth).Moved(side * (WellWidth / 2 + 0.03f), 0))
        {
            Corners = side < 0 ? new Corners(0.24f, 0.05f) : new Corners(0.05f, 0.24f),
        };
        var shading = Gradient.Vertical(Palette.TableDeep.Lighter(0.12f), Palette.TableGlow.Lighter(0.08f));
        return MeshPart.Lying(well, Height) with { Tint = shading };
    }
}
