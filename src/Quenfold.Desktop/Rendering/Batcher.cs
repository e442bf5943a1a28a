using System.Runtime.InteropServices;

namespace Quenfold.Desktop.Rendering;

/// <summary>
/// Sorts quads into few batches without changing the picture: a quad joins the earliest batch of its kind that is not
/// drawn before anything that the quad lies on. Software OpenGL takes twice as long over a pixel if the shader so much
/// as mentions a texture, so it pays to keep plain plates apart from stencilled ones.
/// </summary>
sealed class Batcher
{
    /// <summary>Once there are this many batches, plain plates make do with the shader for stencilled ones.</summary>
    const int EnoughBatches = 13;

    const int Columns = 64, Rows = 128;

    static readonly Vector2 GridSize = new(Columns, Rows);

    /// <summary>For each cell of the screen, the last batch that draws on it.</summary>
    readonly int[] lastBatch = new int[Columns * Rows];

    readonly List<Batch> batches = [];
    int count;

    /// <summary>The cells that are drawn in. Quads that overlap only outside them may be drawn in any order.</summary>
    Rect shown = new(Vector2.Zero, GridSize);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches)[..count];

    /// <summary>Until the next <see cref="Clear"/>, all plates make do with the shader for stencilled ones.</summary>
    public bool PlainAsStencilled { get; set; }

    public void Add(ReadOnlySpan<Vertex> quad, Sampling sampling)
    {
        var cells = CellsUnder(quad);
        cells = new Rect(Vector2.Max(cells.Min, shown.Min), Vector2.Min(cells.Max, shown.Max));
        var (left, bottom, right, top) = ((int)cells.Min.X, (int)cells.Min.Y, (int)cells.Max.X, (int)cells.Max.Y);
        if (left >= right || bottom >= top)
            return;

        var earliest = 0;
        for (var row = bottom; row < top; row++)
        {
            foreach (var batch in lastBatch.AsSpan(row * Columns + left, right - left))
                earliest = Math.Max(earliest, batch);
        }

        var chosen = Choose(sampling, earliest);
        batches[chosen].Add(quad);
        for (var row = bottom; row < top; row++)
            lastBatch.AsSpan(row * Columns + left, right - left).Fill(chosen);
    }

    public void Clear()
    {
        Array.Clear(lastBatch);
        count = 0;
        PlainAsStencilled = false;
        shown = new Rect(Vector2.Zero, GridSize);
    }

    /// <summary>Until the next <see cref="Clear"/>, only the pixels in the box are drawn.</summary>
    public void ShowOnly(PixelBox box, Vector2 screen) =>
        shown = CellsAround(new Vector2(box.Left, box.Bottom) / screen * GridSize,
            new Vector2(box.Right, box.Top) / screen * GridSize);

    static Rect CellsUnder(ReadOnlySpan<Vertex> quad) =>
        QuadCorners.TryFindReach(quad, GridSize, out var min, out var max)
            ? CellsAround(min, max)
            : new Rect(Vector2.Zero, GridSize);

    /// <summary>The whole cells of the grid that points within these reach.</summary>
    static Rect CellsAround(Vector2 min, Vector2 max) => new(
        Vector2.Max(Vector2.Round(min, MidpointRounding.ToNegativeInfinity), Vector2.Zero),
        Vector2.Min(Vector2.Round(max, MidpointRounding.ToPositiveInfinity), GridSize));

    int Choose(Sampling sampling, int earliest)
    {
        for (var i = earliest; i < count; i++)
        {
            if (batches[i].Sampling == sampling)
                return i;
        }
        if ((count >= EnoughBatches || PlainAsStencilled) && !sampling.UsesAtlas)
            return Choose(sampling with { UsesAtlas = true }, earliest);

        if (count == batches.Count)
            batches.Add(new Batch());
        batches[count].Begin(sampling);
        return count++;
    }
}
