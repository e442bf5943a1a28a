namespace Quenfold.Engine.Drawing;

/// <summary>A plate, or a piece of one, ready for a renderer. Quads are blended over each other in order.</summary>
public struct Quad : IEquatable<Quad>
{
    /// <summary>Its corner radii are already limited to half its shorter side.</summary>
    public Plate Plate;

    /// <summary>The part of the plate's plane that this quad covers. It has room for the fading edge.</summary>
    public Rect Bounds;

    /// <summary>The corners of the bounds in clip space, as (x, y, w).</summary>
    public Vector3 BottomLeft, BottomRight, TopLeft, TopRight;

    public Gradient Colors;

    /// <summary>The size of a screen pixel in the plate's units: the width over which a sharp edge fades.</summary>
    public float PixelSize;

    /// <summary>Whether a renderer paints the two alike, and may keep the pixels of one for the other.</summary>
    /// <remarks>
    /// It stays beside the fields, and a test changes each field in turn, so that a field added is not left out of it.
    /// Numbers compare as <see cref="float.Equals(float)"/> compares them: 0 equals -0, and a value that is not a number
    /// equals itself, so that a quad always equals a copy of itself. The fields that change most often come first.
    /// </remarks>
    public static bool operator ==(in Quad one, in Quad other) =>
        one.Bounds.Equals(other.Bounds) && one.BottomLeft.Equals(other.BottomLeft)
        && one.BottomRight.Equals(other.BottomRight) && one.TopLeft.Equals(other.TopLeft)
        && one.TopRight.Equals(other.TopRight) && one.PixelSize.Equals(other.PixelSize)
        && one.Colors.Equals(other.Colors) && one.Plate.Equals(other.Plate);

    public static bool operator !=(in Quad one, in Quad other) => !(one == other);

    public readonly bool Equals(Quad other) => this == other;
    public override readonly bool Equals(object? other) => other is Quad quad && this == quad;

    public override readonly int GetHashCode() =>
        HashCode.Combine(Plate, Bounds, BottomLeft, BottomRight, TopLeft, TopRight, Colors, PixelSize);
}
