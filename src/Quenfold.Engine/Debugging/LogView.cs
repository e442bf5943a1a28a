/*
 * Shows log lines as rows of coloured letters, cut to the view's width, that can be dragged
 * through. Append parses a line once into text with a colour for each letter, then sets wrappedFor
 * to 0 to mark the rows as out of date. Draw calls Wrap first, which rebuilds rows from lines if
 * that mark or a new width calls for it; only then can rowsBack be clamped and the visible rows
 * painted.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quenfold.Engine.Debugging;

/// <summary>
/// The latest log lines, wrapped, in the colours of their level and of their colour tags. Drag to go back.
/// </summary>
sealed partial class LogView : Graphic, IPointerTarget
{
    const float TextSize = 14, RowHeight = 21, Indent = 14;

    readonly List<ColoredText> lines = [];
    readonly List<Row> rows = [];
    float wrappedFor;
    float rowsBack;

    int RowsInView => (int)(Rect.Size.Y / RowHeight);

    public static Color ColorOf(LogLevel level) => level switch
    {
        LogLevel.Info => Color.Hex(0xDDE3F5),
        LogLevel.Warning => Color.Hex(0xFFD166),
        _ => Color.Hex(0xFF8080),
    };

    public void Append(LogLine line, int linesKept)
    {
        lines.Add(Parse(line.FullText, ColorOf(line.Level)));
        if (lines.Count > linesKept)
            lines.RemoveAt(0);
        wrappedFor = 0;
    }

    public void Clear()
    {
        lines.Clear();
        (wrappedFor, rowsBack) = (0, 0);
    }

    public void OnPointer(PointerEvent pointer)
    {
        // Pixels become layout units and then rows: at a scale of 2, a drag of -84 adds 84 / 2 /
        // 21 = 2 rows. The limits are applied in Draw, once the rows are up to date.
        if (pointer.Kind == PointerEventKind.Drag)
            rowsBack -= pointer.Delta.Y / Display.Scale / RowHeight;
    }

    protected internal override void Draw(Painter painter)
    {
        Wrap();
        var hidden = Math.Max(rows.Count - RowsInView, 0);
        rowsBack = Math.Clamp(rowsBack, 0, hidden);
        // Counted back from the newest row: with 50 rows, 20 in view and rowsBack at 4.7, hidden
        // is 30 and rows 26 to 45 are shown.
        var first = hidden - (int)rowsBack;
        var area = Rect.Area;
        for (var i = first; i < Math.Min(first + RowsInView, rows.Count); i++)
        {
            var (line, start, end) = rows[i];
            var pen = new Vector2(area.Min.X + Indent, area.Max.Y - (i - first) * RowHeight - TextSize);
            if (start == 0)
            {
                var dot = Geometry.Rect.Around(pen + new Vector2(3 - Indent, 5), new Vector2(6));
                painter.Fill(new Plate(dot) { Corners = Corners.Round }, line.LevelColor);
            }
            for (var at = start; at < end; at++)
            {
                // Write takes a single colour, so letters go one by one; it moves only its own
                // copy of the pen, so the pen is advanced here as well.
                painter.Write(line.Text.AsSpan(at, 1), Font.Body, TextSize, pen, line.Colors[at]);
                pen.X += Font.Body[line.Text[at]].Advance * TextSize;
            }
        }
    }

    void Wrap()
    {
        // In text sizes, the unit of a glyph's Advance, so that EndOfRow can subtract advances
        // from it.
        var room = (Rect.Size.X - Indent) / TextSize;
        if (room == wrappedFor)
            return;

        wrappedFor = room;
        rows.Clear();
        foreach (var line in lines)
        {
            for (var start = 0; start < line.Text.Length;)
            {
                var end = EndOfRow(line.Text, start, room);
                rows.Add(new Row(line, start, end));
                // The blank or line break at the cut belongs to neither row. For an empty row
                // EndOfRow returns start itself, and this step past the line break is what keeps
                // the loop moving.
                start = end < line.Text.Length && char.IsWhiteSpace(line.Text[end]) ? end + 1 : end;
            }
        }
    }

    /// <summary>
    /// Rows break between words; a word that is longer than a row, such as an address, breaks anywhere.
    /// </summary>
    static int EndOfRow(string text, int start, float room)
    {
        var (end, lastBlank) = (start, start);
        for (; end < text.Length && text[end] != '\n'; end++)
        {
            lastBlank = text[end] == ' ' ? end : lastBlank;
            room -= Font.Body[text[end]].Advance;
            // A row takes at least one letter, however narrow the view. With room for 4 letters of
            // equal width, "ab cd" overflows at d and is cut at the blank, index 2.
            if (room < 0 && end > start)
                return lastBlank > start ? lastBlank : end;
        }
        return end;
    }

    static ColoredText Parse(string tagged, Color plain)
    {
        var colors = new List<Color>();
        var read = 0;
        // Matches come from left to right, and read is where the last one ended in the tagged
        // text. For "a<color=red>bc</color>d" this adds 1 plain, 2 red and, after the loop, 1
        // plain colour, which matches the 4 letters of "abcd".
        var text = ColorTag().Replace(tagged, tag =>
        {
            var (name, content) = (tag.Groups[1].Value, tag.Groups[2].Value);
            colors.AddRange(Enumerable.Repeat(plain, tag.Index - read));
            colors.AddRange(Enumerable.Repeat(Named(name) ?? plain, content.Length));
            read = tag.Index + tag.Length;
            return content;
        });
        colors.AddRange(Enumerable.Repeat(plain, tagged.Length - read));
        return new ColoredText(text, colors, plain);
    }

    /// <summary>A web colour, by name or as #RRGGBB, lightened enough to be read on the dark sheet.</summary>
    static Color? Named(string name)
    {
        const float Lightening = 0.3f;
        if (name is ['#', _, _, _, _, _, _] && int.TryParse(name[1..], NumberStyles.HexNumber, null, out var rgb))
            return Color.Hex(rgb).Lighter(Lightening);

        var known = System.Drawing.Color.FromName(name);
        // Hex ignores the top byte, so the opacity of a named colour is dropped. An unknown name
        // gives null, and Parse falls back to the plain colour.
        return known.IsKnownColor ? Color.Hex(known.ToArgb()).Lighter(Lightening) : null;
    }

    [GeneratedRegex("<color=([^>]*)>(.*?)</color>", RegexOptions.Singleline)]
    private static partial Regex ColorTag();

    /// <param name="Colors">One for each letter.</param>
    sealed record ColoredText(string Text, List<Color> Colors, Color LevelColor);

    readonly record struct Row(ColoredText Line, int Start, int End);
}
