/*
 * Holds colours as four floats, and gradients as one colour for each corner of a plate. Both are
 * immutable, so each operation returns a new value. Painter.Fill takes a Gradient, to which a
 * plain Color converts by itself, and uses Part to share it out among the strips of a bent plate.
 */
namespace Quenfold.Engine.Drawing;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <param name="rgb">Such as 0xFF8419.</param>
    public static Color Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Color Lerp(Color from, Color to, float share)
    {
        var mixed = Vector4.Lerp(from.AsVector(), to.AsVector(), share);
        return new Color(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    /// <summary>
    /// White leaves the other colour unchanged. Opacities multiply too: 0.5 times 0.5 gives 0.25.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };
    /// <summary>
    /// White is given this colour's opacity first, so the blend leaves opacity alone: a red of 0.5
    /// with a share of 0.3 becomes 0.65.
    /// </summary>
    public Color Lighter(float share) => Lerp(this, White.WithAlpha(A), share);
    public Color Darker(float share) => Lerp(this, Black.WithAlpha(A), share);
    public Vector4 AsVector() => new(R, G, B, A);
}

/// <summary>A colour for each corner of a plate, blended in between.</summary>
public readonly record struct Gradient(Color BottomLeft, Color BottomRight, Color TopLeft, Color TopRight)
{
    public bool IsInvisible => BottomLeft.A <= 0 && BottomRight.A <= 0 && TopLeft.A <= 0 && TopRight.A <= 0;

    public static implicit operator Gradient(Color color) => new(color, color, color, color);

    public static Gradient operator *(in Gradient g, Color tint) =>
        new(g.BottomLeft * tint, g.BottomRight * tint, g.TopLeft * tint, g.TopRight * tint);

    public static Gradient Vertical(Color top, Color bottom) => new(bottom, bottom, top, top);

    /// <summary>
    /// Blends along the bottom and top edges by x, then between those two results by y; (0, 0) is
    /// the bottom left.
    /// </summary>
    public Color At(Vector2 share) =>
        Color.Lerp(Color.Lerp(BottomLeft, BottomRight, share.X), Color.Lerp(TopLeft, TopRight, share.X), share.Y);

    /// <summary>The colours of the part that <paramref name="shares"/> would cut from the unit square.</summary>
    public Gradient Part(Rect shares) => new(
        At(shares.Min), At(new Vector2(shares.Max.X, shares.Min.Y)),
        At(new Vector2(shares.Min.X, shares.Max.Y)), At(shares.Max));
}
