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
    public void ShowOnly(PixelBox box, Vector2 screen)
    {
        var (min, max) = (new Vector2(box.Left, box.Bottom) / screen, new Vector2(box.Right, box.Top) / screen);
        shown = new Rect(
            Vector2.Max(Vector2.Round(min * GridSize, MidpointRounding.ToNegativeInfinity), Vector2.Zero),
            Vector2.Min(Vector2.Round(max * GridSize, MidpointRounding.ToPositiveInfinity), GridSize));
    }

    static Rect CellsUnder(ReadOnlySpan<Vertex> quad)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (ref readonly var corner in quad)
        {
            // With a corner behind the camera, the rest may reach anywhere.
            if (!(corner.Position.Z > 0))
                return new Rect(Vector2.Zero, GridSize);

            var cell = (corner.Position.AsVector2() / corner.Position.Z + Vector2.One) / 2 * GridSize;
            (min, max) = (Vector2.Min(min, cell), Vector2.Max(max, cell));
        }
        return new Rect(
            Vector2.Max(Vector2.Round(min, MidpointRounding.ToNegativeInfinity), Vector2.Zero),
            Vector2.Min(Vector2.Round(max, MidpointRounding.ToPositiveInfinity), GridSize));
    }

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
