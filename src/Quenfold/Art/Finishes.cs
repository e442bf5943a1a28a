namespace Quenfold.Art;

/// <summary>Paints a plate as a thick slab, lit from above: a shadow, a darker side and a face.</summary>
/// <param name="thickness">How far the side shows below the face.</param>
public sealed class SlabFinish(float thickness) : Material(Color.White)
{
    public override void Paint(Painter painter, in Plate plate, in Gradient tint)
    {
        var color = tint.TopLeft * Color;
        var shadow = plate with { Area = plate.Area.Moved(0, -thickness * 1.6f), Softness = thickness * 2.4f };
        painter.Fill(shadow, Palette.Shadow.WithAlpha(Palette.Shadow.A * color.A * 0.7f));
        painter.Fill(plate with { Area = plate.Area.Moved(0, -thickness) }, color * Palette.Side);
        painter.Fill(plate, Gradient.Vertical(color.Lighter(0.18f), color));
    }
}

/// <summary>Paints a stencil as a sticker: with a dark outline that is heavier below.</summary>
/// <param name="outlineShare">The outline's width, as a share of the plate's height.</param>
public sealed class StickerFinish(Color edge, float outlineShare = 0.038f) : Material(Color.White)
{
    public override void Paint(Painter painter, in Plate plate, in Gradient tint)
    {
        var width = plate.Area.Size.Y * outlineShare;
        var edgeColor = edge.WithAlpha(tint.TopLeft.A);
        painter.Fill(plate with { Swell = width, Area = plate.Area.Moved(0, -width) }, edgeColor);
        painter.Fill(plate with { Swell = width }, edgeColor);
        painter.Fill(plate, tint * Color);
    }
}

/// <summary>Paints a square plate as a gold coin.</summary>
public sealed class CoinFinish() : Material(Color.White)
{
    public override void Paint(Painter painter, in Plate plate, in Gradient tint)
    {
        var (size, color) = (plate.Area.Size.X, tint.TopLeft * Color);
        var disc = new Plate(plate.Area) { Corners = Corners.Round };
        painter.Fill(disc with { Area = plate.Area.Moved(0, -size * 0.07f) }, Palette.DeepGold.Darker(0.2f) * color);
        painter.Fill(disc, Gradient.Vertical(Palette.Gold.Lighter(0.45f), Palette.Gold) * color);

        var hollow = disc with { Area = plate.Area.Grown(-size * 0.13f) };
        painter.Fill(hollow, Gradient.Vertical(Palette.DeepGold, Palette.Gold.Darker(0.06f)) * color);

        var star = new Plate(plate.Area.Grown(-size * 0.2f)) { Stencil = Icons.Star };
        painter.Fill(star, Palette.Gold.Lighter(0.7f) * color);
    }
}
