using Silk.NET.OpenGL;

namespace Quenfold.Desktop.Rendering;

/// <summary>
/// Paints quads over each other. A frame that would show the picture that the window shows already is not painted,
/// and where the back buffer is known to hold an earlier frame, only what has changed since is painted over it. Its
/// buffers and textures go with the OpenGL context.
/// </summary>
sealed class Renderer
{
    /// <summary>As many as a frame painted all over takes at the most.</summary>
    const int MostDrawCalls = 16;

    /// <summary>Back buffers older than this are painted all over.</summary>
    const int FramesRemembered = 3;

    readonly GL gl;
    readonly PlateShader plainShader, stencilShader, pictureShader;
    readonly QuadBuffer buffer;
    readonly StencilAtlas atlas;
    readonly PictureTextures pictures;
    readonly FrameDamage area = new();
    readonly FrameDamage[] recent = [.. Enumerable.Range(0, FramesRemembered).Select(_ => new FrameDamage())];
    readonly Batcher[] batchers = [.. Enumerable.Range(0, FrameDamage.MostBoxes).Select(_ => new Batcher())];
    readonly Vertex[] corners = new Vertex[QuadBuffer.CornersPerQuad];
    FramePrints shown = new(), next = new();

    /// <summary>How many of <see cref="recent"/>, newest first, hold the damage of frames that were swapped.</summary>
    int framesKnown;

    public Renderer(GL gl)
    {
        this.gl = gl;
        plainShader = new PlateShader(gl);
        stencilShader = new PlateShader(gl, "STENCIL");
        pictureShader = new PlateShader(gl, "STENCIL", "PICTURE");
        buffer = new QuadBuffer(gl);
        atlas = new StencilAtlas(gl);
        pictures = new PictureTextures(gl);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        shown.Forget();
    }

    /// <summary>How many the latest frame took.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The share of the window that the latest frame painted: 0 if it drew nothing, 1 if everything.</summary>
    public double PaintedShare { get; private set; }

    /// <summary>Where the latest frame painted, or null if it painted everything.</summary>
    public IReadOnlyList<PixelBox>? Painted => area.IsFull ? null : area.Boxes;

    /// <summary>Brings the back buffer up to date, unless the window shows the picture asked for already.</summary>
    /// <param name="repaintAll">Whether to paint everything, trusting nothing that the window showed.</param>
    /// <param name="backBufferAge">
    /// How many frames ago the picture in the back buffer was shown, 1 if it is the picture on screen, or 0 if that is
    /// unknown.
    /// </param>
    /// <returns>Whether there is anything to swap.</returns>
    public bool Draw(Vector2 size, Color background, ReadOnlySpan<Quad> quads, bool repaintAll, int backBufferAge)
    {
        (DrawCalls, PaintedShare) = (0, 0);
        if (!repaintAll && shown.Holds(size, background, quads))
            return false;

        next.Begin(size, background);
        gl.Viewport(0, 0, (uint)size.X, (uint)size.Y);
        if (!TryPrint(quads))
        {
            // The atlas is cleared part-way through, so what was placed in it earlier cannot be compared.
            PaintAsPlaced(background, quads);
            area.RepaintAll();
            next.Forget();
            Remember(everything: true);
            return true;
        }

        var damage = recent[^1];
        if (repaintAll)
            damage.RepaintAll();
        else
            damage.Compare(shown, next);
        if (damage.IsNone)
            return false;

        // The back buffer lacks what changed in the frames shown since it was.
        area.CopyFrom(damage);
        if (backBufferAge < 1 || backBufferAge > framesKnown + 1)
            area.RepaintAll();
        for (var frame = 0; frame < backBufferAge - 1 && !area.IsFull; frame++)
            area.Include(recent[frame]);
        area.Limit(next.Screen);
        Paint(background);
        Remember(everything: false);
        return true;
    }

    /// <summary>Clears the window itself: the least that a frame can cost. The next frame paints everything.</summary>
    public void DrawNothing(Vector2 size)
    {
        (DrawCalls, PaintedShare) = (0, 0);
        gl.Viewport(0, 0, (uint)size.X, (uint)size.Y);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        shown.Forget();
        framesKnown = 0;
    }

    /// <returns>False if the atlas ran out of room.</returns>
    bool TryPrint(ReadOnlySpan<Quad> quads)
    {
        // A quad that comes or goes shifts those after it, so each is looked for just after the last one found.
        for (var (i, after) = (0, 0); i < quads.Length;)
        {
            var rest = quads[i..];
            var (found, copied) = (after, next.CopyMatching(rest, shown, after));
            if (copied == 0)
                (found, copied) = (after + 1, next.CopyMatching(rest, shown, after + 1));
            if (copied == 0)
                (found, copied) = (i, next.CopyMatching(rest, shown, i));
            if (copied > 0)
            {
                (i, after) = (i + copied, found + copied);
                continue;
            }

            ref readonly var quad = ref quads[i++];
            AtlasEntry entry = default;
            if (quad.Plate.Stencil is { } stencil && !atlas.TryPlace(stencil, out entry))
                return false;
            next.Add(quad, QuadCorners.TryWrite(quad, entry, corners) ? corners : []);
        }
        return true;
    }

    /// <summary>The frame about to be swapped becomes the newest of those remembered.</summary>
    void Remember(bool everything)
    {
        var newest = recent[^1];
        if (everything)
            newest.RepaintAll();
        Array.Copy(recent, 0, recent, 1, recent.Length - 1);
        recent[0] = newest;
        framesKnown = Math.Min(framesKnown + 1, FramesRemembered - 1);
        (shown, next) = (next, shown);
        pictures.EndFrame();
    }

    void Paint(Color background)
    {
        gl.ClearColor(background.R, background.G, background.B, 1);
        if (area.IsFull)
        {
            gl.Clear(ClearBufferMask.ColorBufferBit);
            for (var i = 0; i < next.Count; i++)
            {
                if (next.Shows(i))
                    batchers[0].Add(next.Corners(i), next.SamplingOf(i));
            }
            Flush(batchers[0]);
            PaintedShare = 1;
            return;
        }

        // Each box is painted with draw calls of its own. Past the most that a frame takes, plain plates make do with
        // the shader for stencilled ones, which costs more a pixel but spares draw calls; only then are boxes joined.
        while (!TryBatchBoxes(plainAsStencilled: false) && !TryBatchBoxes(plainAsStencilled: true))
            area.MergeDownTo(area.Boxes.Count - 1);

        gl.Enable(EnableCap.ScissorTest);
        for (var b = 0; b < area.Boxes.Count; b++)
        {
            var box = area.Boxes[b];
            gl.Scissor(box.Left, box.Bottom, (uint)(box.Right - box.Left), (uint)(box.Top - box.Bottom));
            gl.Clear(ClearBufferMask.ColorBufferBit);
            Flush(batchers[b]);
        }
        gl.Disable(EnableCap.ScissorTest);
        PaintedShare = area.Area / (double)next.Screen.Area;
    }

    /// <returns>False if the boxes would take too many draw calls.</returns>
    bool TryBatchBoxes(bool plainAsStencilled)
    {
        var calls = 0;
        for (var b = 0; b < area.Boxes.Count; b++)
        {
            var (batcher, box) = (batchers[b], area.Boxes[b]);
            batcher.Clear();
            batcher.ShowOnly(box, next.Size);
            batcher.PlainAsStencilled = plainAsStencilled;
            for (var i = 0; i < next.Count; i++)
            {
                if (next.Shows(i) && next.BoxOf(i).Meets(box))
                    batcher.Add(next.Corners(i), next.SamplingOf(i));
            }
            calls += batcher.Batches.Length;
        }
        return calls <= MostDrawCalls || area.Boxes.Count == 1;
    }

    void PaintAsPlaced(Color background, ReadOnlySpan<Quad> quads)
    {
        gl.ClearColor(background.R, background.G, background.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        foreach (ref readonly var quad in quads)
        {
            if (QuadCorners.TryWrite(quad, Place(quad.Plate.Stencil), corners))
                batchers[0].Add(corners, Sampling.Of(quad.Plate));
        }
        Flush(batchers[0]);
        PaintedShare = 1;
    }

    AtlasEntry Place(Stencil? stencil)
    {
        AtlasEntry entry = default;
        if (stencil is null || atlas.TryPlace(stencil, out entry))
            return entry;

        // Once what is waiting has been drawn, nothing needs the stencils that fill the atlas.
        Flush(batchers[0]);
        atlas.Clear();
        return atlas.TryPlace(stencil, out entry)
            ? entry
            : throw new ArgumentException($"A stencil of {stencil.Width} x {stencil.Height} outgrows the atlas.");
    }

    void Flush(Batcher batcher)
    {
        foreach (var batch in batcher.Batches)
        {
            var (usesAtlas, picture, repeats) = batch.Sampling;
            if (picture is not null)
                pictures.Bind(picture, repeats);
            (picture is not null ? pictureShader : usesAtlas ? stencilShader : plainShader).Use();
            buffer.Draw(batch.Corners);
            DrawCalls++;
        }
        batcher.Clear();
    }
}
