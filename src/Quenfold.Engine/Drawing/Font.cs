using System.Collections.Concurrent;
using static StbTrueTypeSharp.StbTrueType;

namespace Quenfold.Engine.Drawing;

/// <summary>A letter. Its measures are shares of the text size, from the pen's place on the base line.</summary>
/// <param name="Stencil">Null for a blank.</param>
public sealed record Glyph(float Advance, Rect Area, Stencil? Stencil);

/// <summary>A typeface. It never changes, so every run shares it.</summary>
public sealed unsafe class Font
{
    /// <summary>The height of a capital, as a share of the text size.</summary>
    public const float CapHeight = 0.714f;

    public static readonly Font Heading = new("Heading.ttf");
    public static readonly Font Body = new("Body.ttf");

    const float TexelsPerEm = 56;

    readonly ConcurrentDictionary<char, Glyph> glyphs = [];
    readonly stbtt_fontinfo face;
    readonly float scale;

    Font(string resource)
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream(resource)!;
        var file = new byte[stream.Length];
        stream.ReadExactly(file);
        face = CreateFont(file, 0);
        scale = stbtt_ScaleForMappingEmToPixels(face, TexelsPerEm);
    }

    /// <summary>Threads that ask for a new letter at once all get the same one.</summary>
    public Glyph this[char letter] => glyphs.GetOrAdd(letter, static (letter, font) => font.Measure(letter), this);

    /// <summary>The width of one line, as a share of the text size.</summary>
    public float WidthOf(ReadOnlySpan<char> line)
    {
        var width = 0f;
        foreach (var letter in line)
            width += this[letter].Advance;
        return width;
    }

    Glyph Measure(char letter)
    {
        int advance, bearing, left, top, right, bottom;
        stbtt_GetCodepointHMetrics(face, letter, &advance, &bearing);
        stbtt_GetCodepointBitmapBox(face, letter, scale, scale, &left, &top, &right, &bottom);

        var texels = new Rect(new Vector2(left, -bottom), new Vector2(right, -top)).Grown(Stencil.Spread);
        var isBlank = left == right || top == bottom;
        return new Glyph(
            advance * scale / TexelsPerEm,
            new Rect(texels.Min / TexelsPerEm, texels.Max / TexelsPerEm),
            isBlank ? null : new Letter(this, letter, (int)texels.Size.X, (int)texels.Size.Y));
    }

    sealed class Letter(Font font, char letter, int width, int height) : Stencil(width, height)
    {
        protected override byte[] Draw()
        {
            int columns, rows, left, top;
            var topDown = stbtt_GetCodepointSDF(
                font.face, font.scale, letter, Spread, OnOutline, (float)OnOutline / Spread,
                &columns, &rows, &left, &top);
            var field = new byte[Width * Height];
            for (var row = 0; row < Height; row++)
                new Span<byte>(topDown + row * columns, Width).CopyTo(field.AsSpan((Height - 1 - row) * Width));
            stbtt_FreeSDF(topDown, null);
            return field;
        }
    }
}
