using System.Runtime.InteropServices;

namespace Quenfold.Desktop.Rendering;

/// <summary>
/// All that decides a frame's pixels: the size, the background, and for each quad in order the corners handed to
/// OpenGL and what they sample. Two frames whose prints match show the same picture. A quad that shows nothing has a
/// print too, which paints nothing.
/// </summary>
sealed class FramePrints
{
    readonly List<Print> prints = [];

    /// <summary>Each print's corners, in the order in which they are handed to OpenGL.</summary>
    readonly List<Vertex> corners = [];

    public Vector2 Size { get; private set; }
    public Color Background { get; private set; }

    /// <summary>False once the picture that these prints made can no longer be told from them.</summary>
    public bool IsKnown { get; private set; }

    public int Count => prints.Count;
    public PixelBox Screen => PixelBox.Screen(Size);

    public void Begin(Vector2 size, Color background)
    {
        (Size, Background, IsKnown) = (size, background, true);
        prints.Clear();
        corners.Clear();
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
        var box = written.IsEmpty ? default : BoxOf(written);
        prints.Add(new Print(quad, !written.IsEmpty, sampling, version, hash.ToHashCode(), box));
        corners.AddRange(written.IsEmpty ? stackalloc Vertex[QuadBuffer.CornersPerQuad] : written);
    }

    /// <summary>Whether these prints were made from the same quads, at that size and on that background.</summary>
    public bool Holds(Vector2 size, Color background, ReadOnlySpan<Quad> others)
    {
        if (!IsKnown || size != Size || background != Background || others.Length != prints.Count)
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

        prints.AddRange(CollectionsMarshal.AsSpan(other.prints).Slice(index, count));
        corners.AddRange(CollectionsMarshal.AsSpan(other.corners).Slice(
            index * QuadBuffer.CornersPerQuad, count * QuadBuffer.CornersPerQuad));
        return count;
    }

    /// <summary>Equal for quads that match, and most likely unequal for others.</summary>
    public int HashOf(int quad) => At(quad).Hash;

    /// <summary>Whether it paints anything.</summary>
    public bool Shows(int quad) => At(quad).Shows;

    public ReadOnlySpan<Vertex> Corners(int quad) =>
        CollectionsMarshal.AsSpan(corners).Slice(quad * QuadBuffer.CornersPerQuad, QuadBuffer.CornersPerQuad);

    public Sampling SamplingOf(int quad) => At(quad).Sampling;

    /// <summary>The pixels that the quad can touch.</summary>
    public PixelBox BoxOf(int quad) => At(quad).Box;

    public bool Matches(int quad, FramePrints other, int otherQuad)
    {
        ref readonly var one = ref At(quad);
        ref readonly var another = ref other.At(otherQuad);
        return one.Hash == another.Hash && one.Sampling == another.Sampling && one.Version == another.Version
            && MemoryMarshal.AsBytes(Corners(quad)).SequenceEqual(MemoryMarshal.AsBytes(other.Corners(otherQuad)));
    }

    /// <summary>Whether the print there was made from that quad, with its picture as it is now.</summary>
    bool IsMadeFrom(int index, in Quad quad)
    {
        ref readonly var print = ref At(index);
        return print.Quad == quad && print.Version == (quad.Plate.Picture?.Version ?? 0);
    }

    ref readonly Print At(int quad) => ref CollectionsMarshal.AsSpan(prints)[quad];

    PixelBox BoxOf(ReadOnlySpan<Vertex> quad) => QuadCorners.TryFindReach(quad, Size, out var min, out var max)
        ? PixelBox.Around(min, max, Screen)
        : Screen;

    /// <summary>All that a quad's print holds but its corners.</summary>
    readonly struct Print(in Quad quad, bool shows, Sampling sampling, int version, int hash, PixelBox box)
    {
        public readonly Quad Quad = quad;
        public readonly bool Shows = shows;
        public readonly Sampling Sampling = sampling;
        public readonly int Version = version, Hash = hash;
        public readonly PixelBox Box = box;
    }
}
