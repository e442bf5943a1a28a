namespace Quenfold.Engine.UI;

/// <summary>Text within its rectangle. A line that is too wide wraps if it may, and shrinks the text if not.</summary>
public sealed class Label : Graphic
{
    const float LineSpacing = 1.3f;

    readonly List<Range> lines = [];
    (string Text, Font Font, float Room) brokenFor;
    float widest;

    public string Text { get; set; } = "";
    public Font Font { get; set; } = Font.Heading;
    public float Size { get; set; } = 24;

    /// <summary>The side or corner of the rectangle that the text keeps to; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    public bool Wraps { get; init; }

    /// <summary>The colour of the outline and of the drop. It fades with the text.</summary>
    public Color EdgeColor { get; set; } = Color.Black;

    /// <summary>At most about an eighth of the size.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>How far below the text a copy of it lies, like a hard shadow.</summary>
    public float Drop { get; set; }

    /// <summary>The size that the text asks for at the rectangle's present width.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            BreakLines();
            return new Vector2(widest, lines.Count * LineSpacing) * Size;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        BreakLines();
        var edge = EdgeColor.WithAlpha(EdgeColor.A * Alpha * Alpha);
        if (Drop != 0)
            Write(painter, edge, OutlineWidth, Drop);
        if (OutlineWidth > 0)
            Write(painter, edge, OutlineWidth, 0);
        Write(painter, Color, 0, 0);
    }

    void Write(Painter painter, Color color, float swell, float drop)
    {
        var area = Rect.Area;
        var size = Math.Min(Size, area.Size.X / widest);
        var height = ((lines.Count - 1) * LineSpacing + Font.CapHeight) * size;
        var baseLine = area.Min.Y + (area.Size.Y - height) * Alignment.Y + height - Font.CapHeight * size - drop;
        foreach (var range in lines)
        {
            var line = Text.AsSpan(range);
            var left = area.Min.X + (area.Size.X - Font.WidthOf(line) * size) * Alignment.X;
            painter.Write(line, Font, size, new Vector2(left, baseLine), color, swell * size / Size);
            baseLine -= LineSpacing * size;
        }
    }

    void BreakLines()
    {
        var room = Wraps ? Rect.Size.X / Size : float.PositiveInfinity;
        if (brokenFor == (Text, Font, room))
            return;

        brokenFor = (Text, Font, room);
        lines.Clear();
        widest = 0;
        var (start, lastBlank) = (0, -1);
        for (var i = 0; i <= Text.Length; i++)
        {
            var letter = i < Text.Length ? Text[i] : '\n';
            if (letter is not (' ' or '\n'))
                continue;

            if (lastBlank > start && Font.WidthOf(Text.AsSpan(start..i)) > room)
                start = AddLine(start, lastBlank);
            if (letter == '\n')
                start = AddLine(start, i);
            lastBlank = i;
        }
    }

    /// <returns>Where the next line starts.</returns>
    int AddLine(int start, int end)
    {
        lines.Add(start..end);
        widest = Math.Max(widest, Font.WidthOf(Text.AsSpan(start..end)));
        return end + 1;
    }
}
