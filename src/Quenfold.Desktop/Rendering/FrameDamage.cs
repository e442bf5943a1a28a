namespace Quenfold.Desktop.Rendering;

/// <summary>
/// Where a frame's picture may differ from the last one's. Quads that both frames draw alike and in the same order are
/// found as a longest common run of the two lists; every other quad, old or new, damages the pixels that it can
/// touch. Outside that damage a pixel is covered by the same quads in the same order in both frames, so it is the
/// same: painting the damage again, with every quad that meets it, gives the picture that a full repaint would.
/// </summary>
sealed class FrameDamage
{
    /// <summary>Each box is cleared and painted on its own, which costs draw calls.</summary>
    public const int MostBoxes = 3;

    /// <summary>Beyond this, one repaint of everything is cheaper than several of parts.</summary>
    const double MostShareOfScreen = 0.6;

    /// <summary>Bounds the table of the longest common run; when the lists are so unlike, everything is new anyway.</summary>
    const long MostComparisons = 1 << 21;

    readonly List<PixelBox> boxes = [];
    int[] table = [];

    /// <summary>The whole picture must be painted.</summary>
    public bool IsFull { get; private set; }

    /// <summary>Where to paint again, unless <see cref="IsFull"/>. With neither, the picture has not changed.</summary>
    public IReadOnlyList<PixelBox> Boxes => boxes;

    public bool IsNone => !IsFull && boxes.Count == 0;

    /// <summary>The pixels in the boxes.</summary>
    public long Area
    {
        get
        {
            var area = 0L;
            foreach (var box in boxes)
                area += box.Area;
            return area;
        }
    }

    public void Compare(FramePrints last, FramePrints next)
    {
        boxes.Clear();
        IsFull = !last.IsKnown || last.Size != next.Size || last.Background != next.Background
            || !TryDamageDifferences(last, next) || Area > MostShareOfScreen * next.Screen.Area;
        if (IsFull)
            boxes.Clear();
    }

    public void RepaintAll()
    {
        boxes.Clear();
        IsFull = true;
    }

    bool TryDamageDifferences(FramePrints last, FramePrints next)
    {
        var (start, lastEnd, nextEnd) = (0, last.Count, next.Count);
        while (start < lastEnd && start < nextEnd && next.Matches(start, last, start))
            start++;
        while (lastEnd > start && nextEnd > start && next.Matches(nextEnd - 1, last, lastEnd - 1))
            (lastEnd, nextEnd) = (lastEnd - 1, nextEnd - 1);

        var (lastCount, nextCount) = (lastEnd - start, nextEnd - start);
        if ((long)(lastCount + 1) * (nextCount + 1) > MostComparisons)
            return false;

        // The length of the longest common run of what follows each pair of places, filled from the end.
        var width = nextCount + 1;
        if (table.Length < (lastCount + 1) * width)
            table = new int[(lastCount + 1) * width];
        for (var i = lastCount; i >= 0; i--)
        {
            for (var j = nextCount; j >= 0; j--)
            {
                table[i * width + j] = i == lastCount || j == nextCount ? 0
                    : next.Matches(start + j, last, start + i) ? table[(i + 1) * width + j + 1] + 1
                    : Math.Max(table[(i + 1) * width + j], table[i * width + j + 1]);
            }
        }

        var (l, n) = (0, 0);
        while (l < lastCount || n < nextCount)
        {
            if (l < lastCount && n < nextCount && table[l * width + n] == table[(l + 1) * width + n + 1] + 1
                && next.Matches(start + n, last, start + l))
            {
                (l, n) = (l + 1, n + 1);
            }
            else if (n == nextCount || (l < lastCount && table[(l + 1) * width + n] >= table[l * width + n + 1]))
            {
                Damage(last.BoxOf(start + l++));
            }
            else
            {
                Damage(next.BoxOf(start + n++));
            }
        }
        MergeDownTo(MostBoxes);
        return true;
    }

    /// <summary>Boxes that overlap become one, so that no pixel is painted twice.</summary>
    void Damage(PixelBox box)
    {
        if (box.IsEmpty)
            return;

        for (var i = boxes.Count - 1; i >= 0; i--)
        {
            if (!boxes[i].Meets(box))
                continue;

            box = box.Union(boxes[i]);
            boxes.RemoveAt(i);
            i = boxes.Count;
        }
        boxes.Add(box);
    }

    /// <summary>Joins the two boxes whose union wastes the fewest pixels, until few enough are left.</summary>
    void MergeDownTo(int count)
    {
        while (boxes.Count > count)
        {
            var (best, bestWaste) = ((0, 1), long.MaxValue);
            for (var i = 0; i < boxes.Count; i++)
            {
                for (var j = i + 1; j < boxes.Count; j++)
                {
                    var waste = boxes[i].Union(boxes[j]).Area - boxes[i].Area - boxes[j].Area;
                    if (waste < bestWaste)
                        (best, bestWaste) = ((i, j), waste);
                }
            }
            var joined = boxes[best.Item1].Union(boxes[best.Item2]);
            boxes.RemoveAt(best.Item2);
            boxes.RemoveAt(best.Item1);
            Damage(joined);
        }
    }
}
