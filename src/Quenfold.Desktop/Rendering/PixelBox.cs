namespace Quenfold.Desktop.Rendering;

/// <summary>A rectangle of whole pixels, from the bottom left; the right and top edges lie outside it.</summary>
readonly record struct PixelBox(int Left, int Bottom, int Right, int Top)
{
    public bool IsEmpty => Left >= Right || Bottom >= Top;
    public long Area => IsEmpty ? 0 : (long)(Right - Left) * (Top - Bottom);

    public static PixelBox Screen(Vector2 size) => new(0, 0, (int)size.X, (int)size.Y);

    /// <summary>
    /// Every pixel within the bounds whose centre a shape within these points could cover, and one more for rounding.
    /// </summary>
    /// <remarks>
    /// A corner near the camera's plane reaches far beyond what an <see cref="int"/> holds, so the edges are held to
    /// the bounds before they become whole pixels. A reach that is not a number takes all of the bounds.
    /// </remarks>
    public static PixelBox Around(Vector2 min, Vector2 max, PixelBox bounds) => new(
        LowEdge(MathF.Floor(min.X) - 1, bounds.Left, bounds.Right),
        LowEdge(MathF.Floor(min.Y) - 1, bounds.Bottom, bounds.Top),
        HighEdge(MathF.Ceiling(max.X) + 1, bounds.Left, bounds.Right),
        HighEdge(MathF.Ceiling(max.Y) + 1, bounds.Bottom, bounds.Top));

    public bool Meets(PixelBox other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    public PixelBox Union(PixelBox other) => new(
        Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right),
        Math.Max(Top, other.Top));

    /// <summary>Joins the two boxes whose union wastes the fewest pixels, while it wastes no more than that.</summary>
    public static void Join(List<PixelBox> boxes, long mostWaste)
    {
        while (boxes.Count > 1)
        {
            var (first, second, waste) = LeastWastefulPair(boxes);
            if (waste > mostWaste)
                return;

            boxes[first] = boxes[first].Union(boxes[second]);
            boxes.RemoveAt(second);
        }
    }

    /// <summary>The two of at least two boxes whose union has the fewest pixels that neither covers.</summary>
    /// <returns>The first's place before the second's, and how many pixels their union wastes.</returns>
    public static (int First, int Second, long Waste) LeastWastefulPair(IReadOnlyList<PixelBox> boxes)
    {
        var least = (First: 0, Second: 1, Waste: long.MaxValue);
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var waste = boxes[i].Union(boxes[j]).Area - boxes[i].Area - boxes[j].Area;
                if (waste < least.Waste)
                    least = (i, j, waste);
            }
        }
        return least;
    }

    // Each comparison with a value that is not a number is false, which leaves such an edge on the outer bound.
    static int LowEdge(float edge, int low, int high) => edge > low ? (edge < high ? (int)edge : high) : low;
    static int HighEdge(float edge, int low, int high) => edge < high ? (edge > low ? (int)edge : low) : high;
}
