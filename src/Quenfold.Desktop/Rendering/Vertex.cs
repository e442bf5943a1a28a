using System.Runtime.InteropServices;

namespace Quenfold.Desktop.Rendering;

/// <summary>
/// A corner of a quad. Lengths are in widths of the plate's fading edge, so that the shader has nothing to divide.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
struct Vertex
{
    /// <summary>In clip space, as (x, y, w).</summary>
    public Vector3 Position;

    /// <summary>Multiplied by its opacity.</summary>
    public Vector4 Color;

    /// <summary>The way from the plate's centre, then the place in the stencil atlas.</summary>
    public Vector4 Place;

    /// <summary>Half the plate's width and height, then its left and right radius.</summary>
    public Vector4 Box;

    /// <summary>
    /// The factor and the offset that turn the stencil's field into coverage; the rim's width; and how far the fade is
    /// eased, which suits a shadow but would make a sharp edge ragged.
    /// </summary>
    public Vector4 Edge;

    public Vector2 InPicture;
}
