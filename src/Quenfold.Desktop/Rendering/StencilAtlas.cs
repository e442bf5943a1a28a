using Silk.NET.OpenGL;

namespace Quenfold.Desktop.Rendering;

/// <param name="Origin">The stencil's bottom left corner in the atlas, in texels.</param>
/// <param name="Ink">The box around its shape, in texels from that corner.</param>
readonly record struct AtlasEntry(Vector2 Origin, Rect Ink);

/// <summary>One texture for every stencil in use, filled row by row as they are first drawn.</summary>
sealed class StencilAtlas(GL gl)
{
    public const int Size = 2048;

    /// <summary>Empty texels around each stencil, so that sampling at its edge never reads a neighbour.</summary>
    const int Gutter = 1;

    readonly Texture texture = new(gl, PlateShader.AtlasUnit, Size, Size, PixelFormat.Red);
    readonly Dictionary<Stencil, AtlasEntry> entries = [];
    int left, bottom, rowHeight;

    /// <returns>False if there is no room for it until the atlas has been cleared.</returns>
    public bool TryPlace(Stencil stencil, out AtlasEntry entry)
    {
        if (entries.TryGetValue(stencil, out entry))
            return true;

        var (width, height) = (stencil.Width + 2 * Gutter, stencil.Height + 2 * Gutter);
        if (left + width > Size)
            (left, bottom, rowHeight) = (0, bottom + rowHeight, 0);
        if (width > Size || bottom + height > Size)
            return false;

        var field = stencil.Bake();
        var framed = new byte[width * height];
        for (var row = 0; row < stencil.Height; row++)
            field.AsSpan(row * stencil.Width, stencil.Width).CopyTo(framed.AsSpan((row + Gutter) * width + Gutter));
        texture.Write(left, bottom, width, height, framed);

        entries[stencil] = entry = new AtlasEntry(new Vector2(left + Gutter, bottom + Gutter), InkOf(field, stencil));
        left += width;
        rowHeight = Math.Max(rowHeight, height);
        return true;
    }

    public void Clear()
    {
        entries.Clear();
        left = bottom = rowHeight = 0;
    }

    static Rect InkOf(byte[] field, Stencil stencil)
    {
        // Texels just outside count too: a hairline may pass between texel centres.
        const int NearOutline = Stencil.OnOutline - Stencil.OnOutline / Stencil.Spread;

        var (min, max) = (new Vector2(stencil.Width, stencil.Height), Vector2.Zero);
        for (var i = 0; i < field.Length; i++)
        {
            if (field[i] < NearOutline)
                continue;

            var texel = new Vector2(i % stencil.Width, i / stencil.Width);
            (min, max) = (Vector2.Min(min, texel), Vector2.Max(max, texel + Vector2.One));
        }
        return new Rect(min, max);
    }
}
