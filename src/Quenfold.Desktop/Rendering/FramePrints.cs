using System.Runtime.InteropServices;

namespace Quenfold.Desktop.Rendering;

/// <summary>
/// All that decides a frame's pixels: the size, the background, and for each quad in order the corners handed to
/// OpenGL and what they sample. Two frames whose prints match show the same picture.
/// </summary>
sealed class FramePrints
{
    readonly List<Vertex> corners = [];
    readonly List<Sampling> samplings = [];
    readonly List<int> versions = [];
    readonly List<int> hashes = [];
    readonly List<PixelBox> boxes = [];

    public Vector2 Size { get; private set; }
    public Color Background { get; private set; }

    /// <summary>False once the picture that these prints made can no longer be told from them.</summary>
    public bool IsKnown { get; private set; }

    public int Count => samplings.Count;
    public PixelBox Screen => PixelBox.Screen(Size);

    public void Begin(Vector2 size, Color background)
    {
        (Size, Background, IsKnown) = (size, background, true);
        corners.Clear();
        samplings.Clear();
        versions.Clear();
        hashes.Clear();
        boxes.Clear();
    }

    public void Forget() => IsKnown = false;

    public void Add(ReadOnlySpan<Vertex> quad, Sampling sampling)
    {
        var version = sampling.Picture?.Version ?? 0;
        var hash = new HashCode();
        hash.AddBytes(MemoryMarshal.AsBytes(quad));
        hash.Add(sampling);
        hash.Add(version);
        corners.AddRange(quad);
        samplings.Add(sampling);
        versions.Add(version);
        hashes.Add(hash.ToHashCode());
        boxes.Add(BoxOf(quad));
    }

    public ReadOnlySpan<Vertex> Corners(int quad) =>
        CollectionsMarshal.AsSpan(corners).Slice(quad * QuadBuffer.CornersPerQuad, QuadBuffer.CornersPerQuad);

    public Sampling SamplingOf(int quad) => samplings[quad];

    /// <summary>The pixels that the quad can touch.</summary>
    public PixelBox BoxOf(int quad) => boxes[quad];

    public bool Matches(int quad, FramePrints other, int otherQuad) =>
        hashes[quad] == other.hashes[otherQuad] && samplings[quad] == other.samplings[otherQuad]
        && versions[quad] == other.versions[otherQuad]
        && MemoryMarshal.AsBytes(Corners(quad)).SequenceEqual(MemoryMarshal.AsBytes(other.Corners(otherQuad)));

    PixelBox BoxOf(ReadOnlySpan<Vertex> quad)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (ref readonly var corner in quad)
        {
            // With a corner behind the camera, the rest may reach anywhere.
            if (!(corner.Position.Z > 0))
                return Screen;

            var pixel = (corner.Position.AsVector2() / corner.Position.Z + Vector2.One) / 2 * Size;
            if (!(float.IsFinite(pixel.X) && float.IsFinite(pixel.Y)))
                return Screen;

            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return PixelBox.Around(min, max).Within(Screen);
    }
}
