namespace Quenfold.Engine.Drawing;

/// <summary>The radius of a plate's two left corners, and of its two right ones.</summary>
public readonly record struct Corners(float Left, float Right)
{
    /// <summary>As round as the plate's size allows: a disc or a pill.</summary>
    public static readonly Corners Round = float.MaxValue;

    public static implicit operator Corners(float radius) => new(radius, radius);
}

/// <summary>
/// The one thing that is ever drawn: a flat rounded rectangle, which a stencil may cut to shape or a picture fill.
/// Lengths are in the units of its own plane.
/// </summary>
public readonly record struct Plate(Rect Area)
{
    public Corners Corners { get; init; }

    /// <summary>When above 0, only a rim of this width inside the edge is drawn.</summary>
    public float Rim { get; init; }

    /// <summary>The width over which the edge fades, half inside and half outside: for shadows and glows.</summary>
    public float Softness { get; init; }

    public Stencil? Stencil { get; init; }

    /// <summary>How far the stencil's shape is fattened, for outlines. The stencil's spread limits it.</summary>
    public float Swell { get; init; }

    public Picture? Picture { get; init; }

    /// <summary>The part of the stencil or picture that is stretched over the area. A picture repeats.</summary>
    public Rect Source { get; init; } = Rect.Unit;

    /// <summary>
    /// The part that <paramref name="shares"/> would cut from the unit square, with its part of the source.
    /// </summary>
    public Plate Part(Rect shares) => this with { Area = Area.Part(shares), Source = Source.Part(shares) };
}
