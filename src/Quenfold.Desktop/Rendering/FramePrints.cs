using System.Runtime.InteropServices;

namespace Quenfold.Desktop.Rendering;

/// <summary>
/// All that decides a frame's pixels: the size, the background, and for each quad in order the corners handed to
/// OpenGL and what they sample. Two frames whose prints match show the same picture. A quad that shows nothing has a
/// print too, which paints nothing.
/// </summary>
sealed class FramePrints
{
    readonly List<Quad> quads = [];
    readonly List<bool> shows = [];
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
        quads.Clear();
        shows.Clear();
        corners.Clear();
        samplings.Clear();
        versions.Clear();
        hashes.Clear();
        boxes.Clear();
    }

    public void Forget() => IsKnown = false;

    /// <param name="written">Its corners, or nothing if it shows nothing.</param>
    public void Add(in Quad quad, ReadOnlySpan<Vertex> written)
    {
        var sampling = Sampling.Of(quad.Plate);
        var version = sampling.Picture?.Version ?? 0;
        var hash = new HashCode();
        hash.AddBytes(MemoryMarshal.AsBytes(written));
        hash.Add(sampling);
        hash.Add(version);
        quads.Add(quad);
        shows.Add(!written.IsEmpty);
        corners.AddRange(written.IsEmpty ? stackalloc Vertex[QuadBuffer.CornersPerQuad] : written);
        samplings.Add(sampling);
        versions.Add(version);
        hashes.Add(hash.ToHashCode());
        boxes.Add(written.IsEmpty ? default : BoxOf(written));
    }

    /// <summary>Whether these prints were made from the same quads, at that size and on that background.</summary>
    public bool Holds(Vector2 size, Color background, ReadOnlySpan<Quad> others)
    {
        if (!IsKnown || size != Size || background != Background || others.Length != quads.Count)
            return false;

        for (var i = 0; i < others.Length; i++)
        {
            if (!IsMadeFrom(i, others[i]))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Writing corners costs more than comparing quads, and most quads are as they were: copies the prints of those at
    /// the start of the list that match the other frame's from that index on, in order.
    /// </summary>
    /// <returns>How many it copied. The rest need writing, unless they match elsewhere.</returns>
    public int CopyMatching(ReadOnlySpan<Quad> others, FramePrints other, int index)
    {
        if (!other.IsKnown || other.Size != Size)
            return 0;

        var count = 0;
        for (var most = Math.Min(others.Length, other.Count - index); count < most; count++)
        {
            if (!other.IsMadeFrom(index + count, others[count]))
                break;
        }
        if (count == 0)
            return 0;

        quads.AddRange(CollectionsMarshal.AsSpan(other.quads).Slice(index, count));
        shows.AddRange(CollectionsMarshal.AsSpan(other.shows).Slice(index, count));
        corners.AddRange(CollectionsMarshal.AsSpan(other.corners).Slice(
            index * QuadBuffer.CornersPerQuad, count * QuadBuffer.CornersPerQuad));
        samplings.AddRange(CollectionsMarshal.AsSpan(other.samplings).Slice(index, count));
        versions.AddRange(CollectionsMarshal.AsSpan(other.versions).Slice(index, count));
        hashes.AddRange(CollectionsMarshal.AsSpan(other.hashes).Slice(index, count));
        boxes.AddRange(CollectionsMarshal.AsSpan(other.boxes).Slice(index, count));
        return count;
    }

    /// <summary>Equal for quads that match, and most likely unequal for others.</summary>
    public int HashOf(int quad) => hashes[quad];

    /// <summary>Whether it paints anything.</summary>
    public bool Shows(int quad) => shows[quad];

    public ReadOnlySpan<Vertex> Corners(int quad) =>
        CollectionsMarshal.AsSpan(corners).Slice(quad * QuadBuffer.CornersPerQuad, QuadBuffer.CornersPerQuad);

    public Sampling SamplingOf(int quad) => samplings[quad];

    /// <summary>The pixels that the quad can touch.</summary>
    public PixelBox BoxOf(int quad) => boxes[quad];

    public bool Matches(int quad, FramePrints other, int otherQuad) =>
        hashes[quad] == other.hashes[otherQuad] && samplings[quad] == other.samplings[otherQuad]
        && versions[quad] == other.versions[otherQuad]
        && MemoryMarshal.AsBytes(Corners(quad)).SequenceEqual(MemoryMarshal.AsBytes(other.Corners(otherQuad)));

    /// <summary>Whether the print there was made from that quad, with its picture as it is now.</summary>
    bool IsMadeFrom(int index, in Quad quad) =>
        CollectionsMarshal.AsSpan(quads)[index] == quad && versions[index] == (quad.Plate.Picture?.Version ?? 0);

    PixelBox BoxOf(ReadOnlySpan<Vertex> quad) => QuadCorners.TryFindReach(quad, Size, out var min, out var max)
        ? PixelBox.Around(min, max, Screen)
        : Screen;
}
