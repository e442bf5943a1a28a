namespace Quenfold.Desktop.Rendering;

/// <summary>
/// Where a frame's picture may differ from the last one's. Quads that both frames draw alike and in the same order are
/// found as a long common run of the two lists; every other quad, old or new, damages the pixels that it can touch.
/// Outside that damage a pixel is covered by the same quads in the same order in both frames, so it is the same:
/// painting the damage again, with every quad that meets it, gives the picture that a full repaint would.
/// </summary>
sealed class FrameDamage
{
    /// <summary>Each box is cleared and painted on its own, which costs draw calls.</summary>
    public const int MostBoxes = 3;

    /// <summary>Beyond this, one repaint of everything is cheaper than several of parts.</summary>
    const double MostShareOfScreen = 0.6;

    readonly List<PixelBox> boxes = [];
    readonly CommonRun common = new();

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
        IsFull = false;
        if (!last.IsKnown || last.Size != next.Size || last.Background != next.Background)
            RepaintAll();
        else
            DamageDifferences(last, next);
    }

    /// <summary>Keeps the boxes few, and paints everything once they would cover most of the screen.</summary>
    public void Limit(PixelBox screen)
    {
        MergeDownTo(MostBoxes);
        if (Area > MostShareOfScreen * screen.Area)
            RepaintAll();
    }

    public void RepaintAll()
    {
        boxes.Clear();
        IsFull = true;
    }

    public void CopyFrom(FrameDamage other)
    {
        boxes.Clear();
        boxes.AddRange(other.boxes);
        IsFull = other.IsFull;
    }

    /// <summary>Adds another frame's damage to this one.</summary>
    public void Include(FrameDamage other)
    {
        IsFull |= other.IsFull;
        foreach (var box in other.boxes)
            Damage(box);
        if (IsFull)
            boxes.Clear();
    }

    /// <summary>Joins the two boxes whose union wastes the fewest pixels, until few enough are left.</summary>
    public void MergeDownTo(int count)
    {
        while (boxes.Count > count)
        {
            var (first, second, _) = PixelBox.LeastWastefulPair(boxes);
            var joined = boxes[first].Union(boxes[second]);
            boxes.RemoveAt(second);
            boxes.RemoveAt(first);
            Damage(joined);
        }
    }

    void DamageDifferences(FramePrints last, FramePrints next)
    {
        var (start, lastEnd, nextEnd) = (0, last.Count, next.Count);
        while (start < lastEnd && start < nextEnd && next.Matches(start, last, start))
            start++;
        while (lastEnd > start && nextEnd > start && next.Matches(nextEnd - 1, last, lastEnd - 1))
            (lastEnd, nextEnd) = (lastEnd - 1, nextEnd - 1);

        common.Find(last, next, start, lastEnd, nextEnd);
        for (var i = start; i < lastEnd; i++)
        {
            if (!common.HasLast(i))
                Damage(last.BoxOf(i));
        }
        for (var j = start; j < nextEnd; j++)
        {
            if (!common.HasNext(j))
                Damage(next.BoxOf(j));
        }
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
}
