namespace Quenfold.Desktop.Rendering;

/// <summary>Works out once for a quad whatever the shader would otherwise work out for each of its pixels.</summary>
static class QuadCorners
{
    const float NoRim = 1e6f;

    /// <summary>How far written corners reach on a screen of that size, from its bottom left corner.</summary>
    /// <returns>False if a corner is behind the camera, so that the rest may reach anywhere, or lies nowhere.</returns>
    public static bool TryFindReach(ReadOnlySpan<Vertex> corners, Vector2 screen, out Vector2 min, out Vector2 max)
    {
        (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (ref readonly var corner in corners)
        {
            if (!(corner.Position.Z > 0))
                return false;

            var point = (corner.Position.AsVector2() / corner.Position.Z + Vector2.One) / 2 * screen;
            if (!(float.IsFinite(point.X) && float.IsFinite(point.Y)))
                return false;

            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return true;
    }

    /// <summary>Writes the bottom left, bottom right, top left and top right corner.</summary>
    /// <returns>False if nothing of the quad shows.</returns>
    public static bool TryWrite(in Quad quad, in AtlasEntry entry, Span<Vertex> corners)
    {
        ref readonly var plate = ref quad.Plate;
        var fade = plate.Softness + quad.PixelSize;
        var bounds = quad.Bounds;
        var sourcePerUnit = plate.Source.Size / plate.Area.Size;
        var edge = new Vector4(0, 1, plate.Rim > 0 ? plate.Rim / fade : NoRim, plate.Softness / fade);
        var texels = Vector2.Zero;
        if (plate.Stencil is { } stencil)
        {
            texels = new Vector2(stencil.Width, stencil.Height);
            var density = sourcePerUnit * texels;
            var texelsPerUnit = MathF.Sqrt(Math.Abs(density.X * density.Y));

            // Beyond its spread the field is flat; the fade must end before that, or the whole box would show.
            var fadeTexels = Math.Min(fade * texelsPerUnit, 2 * Stencil.Spread);
            var swellTexels = Math.Min(plate.Swell * texelsPerUnit, Stencil.Spread - fadeTexels / 2);
            edge.X = 255f / Stencil.OnOutline * Stencil.Spread / fadeTexels;
            edge.Y = 0.5f + (swellTexels - Stencil.Spread) / fadeTexels;

            // Cropping to the ink saves pixels, and keeps a soft plate from reaching its neighbours in the atlas.
            var ink = entry.Ink.Grown(swellTexels + fadeTexels / 2);
            var origin = plate.Area.Min - plate.Source.Min / sourcePerUnit;
            var from = origin + Vector2.Max(ink.Min, Vector2.Zero) / density;
            var to = origin + Vector2.Min(ink.Max, texels) / density;
            bounds = new Rect(
                Vector2.Max(bounds.Min, Vector2.Min(from, to)), Vector2.Min(bounds.Max, Vector2.Max(from, to)));
            if (!(bounds.Size.X > 0 && bounds.Size.Y > 0))
                return false;
        }

        var box = new Vector4(plate.Area.Size / 2, plate.Corners.Left, plate.Corners.Right) / fade;
        for (var i = 0; i < 4; i++)
        {
            var point = new Vector2(i % 2 == 0 ? bounds.Min.X : bounds.Max.X, i < 2 ? bounds.Min.Y : bounds.Max.Y);
            var share = (point - quad.Bounds.Min) / quad.Bounds.Size;
            var source = plate.Source.Min + (point - plate.Area.Min) * sourcePerUnit;
            var inAtlas = (entry.Origin + source * texels) / StencilAtlas.Size;
            var color = quad.Colors.At(share);
            corners[i] = new Vertex
            {
                Position = Vector3.Lerp(
                    Vector3.Lerp(quad.BottomLeft, quad.BottomRight, share.X),
                    Vector3.Lerp(quad.TopLeft, quad.TopRight, share.X),
                    share.Y),
                Color = color.WithAlpha(1).AsVector() * Math.Clamp(color.A, 0, 1),
                Place = new Vector4((point - plate.Area.Centre) / fade, inAtlas.X, inAtlas.Y),
                Box = box,
                Edge = edge,
                InPicture = source,
            };
        }
        return true;
    }
}
