/*
 * Paints the icon pixel by pixel from signed distances to a few outlines. Paint blends side, face,
 * field and symbol from the bottom up, and lets the whole card's outline set the alpha.
 */
namespace Quenfold.Art;

/// <summary>The window's icon: one card.</summary>
public static class AppIcon
{
    const int Pixels = 128;

    public static readonly Picture Picture = Paint();

    static Picture Paint()
    {
        var slab = Outlines.Box(0.9f, 0.88f, 0.36f);
        var face = slab.Moved(0, 0.05f);
        var card = slab.Moved(0, -0.07f).With(face);
        var field = Outlines.Box(0.76f, 0.74f, 0.24f).Moved(0, 0.05f);
        const float SymbolSize = 0.66f;
        // Scaling the result back keeps it a true distance, which Cover needs for an even edge.
        Outline sparkle = point => Icons.Sparkle.Outline(point / SymbolSize) * SymbolSize;
        var symbol = sparkle.Moved(0, 0.05f);

        return Picture.Paint(Pixels, Pixels, share =>
        {
            var point = share * 2 - Vector2.One;
            // Turns a distance into coverage over one pixel, which is 2 / 128 units wide: 0.5 on
            // the outline, 0 from 1 / 128 outside, 1 from 1 / 128 inside.
            float Cover(Outline outline) => Math.Clamp(0.5f - outline(point) * Pixels / 2, 0, 1);

            var color = Color.Lerp(Palette.Ivory * Palette.Side, Palette.Ivory, Cover(face));
            color = Color.Lerp(color, point.X < 0 ? Palette.Red : Palette.Blue, Cover(field));
            color = Color.Lerp(color, Color.White, Cover(symbol));
            return color.WithAlpha(Cover(card));
        });
    }
}
