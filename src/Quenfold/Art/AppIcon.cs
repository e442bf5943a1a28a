namespace Quenfold.Art;

/// <summary>The window's icon: one card.</summary>
public static class AppIcon
{
    const int Pixels = 128;

    public static readonly Picture Picture = Paint();

    static Picture Paint()
    {
        var side = Outlines.Box(0.9f, 0.88f, 0.36f).Moved(0, -0.07f);
        var face = Outlines.Box(0.9f, 0.88f, 0.36f).Moved(0, 0.05f);
        var field = Outlines.Box(0.76f, 0.74f, 0.24f).Moved(0, 0.05f);
        const float SymbolSize = 0.66f;
        Outline symbol = point => Icons.Sparkle.Outline(point / SymbolSize) * SymbolSize;

        return Picture.Paint(Pixels, Pixels, share =>
        {
            var point = share * 2 - Vector2.One;
            float Cover(Outline outline) => Math.Clamp(0.5f - outline(point) * Pixels / 2, 0, 1);

            var color = Color.Lerp(Palette.Ivory * Palette.Side, Palette.Ivory, Cover(face));
            color = Color.Lerp(color, point.X < 0 ? Palette.Red : Palette.Blue, Cover(field));
            color = Color.Lerp(color, Color.White, Cover(symbol.Moved(0, 0.05f)));
            return color.WithAlpha(Cover(side.With(face)));
        });
    }
}
