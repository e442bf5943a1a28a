namespace Quenfold.Engine.Drawing;

/// <summary>
/// An outline kept as a distance field, so that it is crisp at any size. It is baked once, by whichever thread first
/// asks: a worker may bake ahead what a renderer is about to draw.
/// </summary>
public abstract class Stencil(int width, int height)
{
    /// <summary>Texels from the outline to where the field reaches 0 (outside) or 255 (inside).</summary>
    public const int Spread = 8;

    public const byte OnOutline = 128;

    byte[]? field;
    bool isBaked;
    object? baking;

    public int Width => width;
    public int Height => height;

    /// <summary>One byte a texel, bottom row first. Not to be changed: every caller gets the same array.</summary>
    public byte[] Bake() => LazyInitializer.EnsureInitialized(ref field, ref isBaked, ref baking, Draw)!;

    /// <summary>Works out the field. It runs once, though threads may ask for it at the same time.</summary>
    protected abstract byte[] Draw();
}

/// <summary>The signed distance from a point to an outline: negative inside.</summary>
public delegate float Outline(Vector2 point);

/// <summary>A stencil drawn by code on the square from (-1, -1) to (1, 1). Keep it within 0.9 of the centre.</summary>
public sealed class Shape(Outline outline, int texels = 96) : Stencil(texels, texels)
{
    public Outline Outline => outline;

    protected override byte[] Draw()
    {
        var field = new byte[Width * Height];
        var texelsPerUnit = Width / 2f;
        for (var i = 0; i < field.Length; i++)
        {
            var point = new Vector2(i % Width + 0.5f, i / Width + 0.5f) / texelsPerUnit - Vector2.One;
            var inside = -outline(point) * texelsPerUnit / Spread;
            field[i] = (byte)Math.Clamp(MathF.Round(OnOutline * (1 + inside)), 0, 255);
        }
        return field;
    }
}
