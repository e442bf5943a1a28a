namespace Quenfold.Engine.Drawing;

/// <summary>A plate, or a piece of one, ready for a renderer. Quads are blended over each other in order.</summary>
public struct Quad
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
}
