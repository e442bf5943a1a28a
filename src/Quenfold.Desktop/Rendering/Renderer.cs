using Silk.NET.OpenGL;

namespace Quenfold.Desktop.Rendering;

/// <summary>
/// Paints quads over each other, into a picture that it keeps, and paints again only where that picture changes.
/// Its buffers and textures go with the OpenGL context.
/// </summary>
sealed class Renderer
{
    readonly GL gl;
    readonly PlateShader plainShader, stencilShader, pictureShader;
    readonly QuadBuffer buffer;
    readonly StencilAtlas atlas;
    readonly PictureTextures pictures;
    readonly HeldFrame held;
    readonly FrameDamage damage = new();
    readonly Batcher batcher = new();
    readonly Vertex[] corners = new Vertex[QuadBuffer.CornersPerQuad];
    FramePrints shown = new(), next = new();
    bool isWindowStale = true, isPainted;

    public Renderer(GL gl)
    {
        this.gl = gl;
        plainShader = new PlateShader(gl);
        stencilShader = new PlateShader(gl, "STENCIL");
        pictureShader = new PlateShader(gl, "STENCIL", "PICTURE");
        buffer = new QuadBuffer(gl);
        atlas = new StencilAtlas(gl);
        pictures = new PictureTextures(gl);
        held = new HeldFrame(gl);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        shown.Forget();
    }

    /// <summary>How many the latest frame took.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The share of the window that the latest frame painted: 0 if it drew nothing, 1 if everything.</summary>
    public double PaintedShare(Vector2 size) => !isPainted ? 0 : damage.IsFull ? 1 : damage.Area / (size.X * size.Y);

    /// <summary>Brings the window's back buffer up to date, unless the picture on screen is already the one asked for.</summary>
    /// <param name="repaintAll">Whether to paint everything again, trusting nothing that was kept.</param>
    /// <returns>Whether there is anything to swap.</returns>
    public bool Draw(Vector2 size, Color background, ReadOnlySpan<Quad> quads, bool repaintAll)
    {
        DrawCalls = 0;
        next.Begin(size, background);
        var isHeld = held.Bind(size);
        gl.Viewport(0, 0, (uint)size.X, (uint)size.Y);
        if (TryPrint(quads))
        {
            if (repaintAll || !isHeld)
                damage.RepaintAll();
            else
                damage.Compare(shown, next);
            isPainted = !damage.IsNone;
            if (!isPainted && !isWindowStale)
                return false;

            Paint(background);
        }
        else
        {
            // The atlas is cleared part-way through, so what was placed in it earlier cannot be compared.
            PaintAsPlaced(background, quads);
            next.Forget();
            damage.RepaintAll();
            isPainted = true;
        }
        (shown, next) = (next, shown);
        pictures.EndFrame();
        held.Show();
        isWindowStale = false;
        return true;
    }

    /// <summary>Clears the window itself: the least that a frame can cost. The next frame shows the kept picture.</summary>
    public void DrawNothing(Vector2 size)
    {
        DrawCalls = 0;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)size.X, (uint)size.Y);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        isWindowStale = true;
        isPainted = false;
    }

    /// <returns>False if the atlas ran out of room.</returns>
    bool TryPrint(ReadOnlySpan<Quad> quads)
    {
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            if (next.TryCopy(quad, shown, i))
                continue;

            AtlasEntry entry = default;
            if (quad.Plate.Stencil is { } stencil && !atlas.TryPlace(stencil, out entry))
                return false;
            next.Add(quad, QuadCorners.TryWrite(quad, entry, corners) ? corners : []);
        }
        return true;
    }

    void Paint(Color background)
    {
        gl.ClearColor(background.R, background.G, background.B, 1);
        if (damage.IsFull)
        {
            gl.Clear(ClearBufferMask.ColorBufferBit);
            for (var i = 0; i < next.Count; i++)
            {
                if (next.Shows(i))
                    batcher.Add(next.Corners(i), next.SamplingOf(i));
            }
            Flush();
            return;
        }

        gl.Enable(EnableCap.ScissorTest);
        foreach (var box in damage.Boxes)
        {
            gl.Scissor(
                box.Left, (int)next.Size.Y - box.Top, (uint)(box.Right - box.Left), (uint)(box.Top - box.Bottom));
            gl.Clear(ClearBufferMask.ColorBufferBit);
            for (var i = 0; i < next.Count; i++)
            {
                if (next.Shows(i) && next.BoxOf(i).Meets(box))
                    batcher.Add(next.Corners(i), next.SamplingOf(i));
            }
            Flush();
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    void PaintAsPlaced(Color background, ReadOnlySpan<Quad> quads)
    {
        gl.ClearColor(background.R, background.G, background.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        foreach (ref readonly var quad in quads)
        {
            if (QuadCorners.TryWrite(quad, Place(quad.Plate.Stencil), corners))
                batcher.Add(corners, Sampling.Of(quad.Plate));
        }
        Flush();
    }

    AtlasEntry Place(Stencil? stencil)
    {
        AtlasEntry entry = default;
        if (stencil is null || atlas.TryPlace(stencil, out entry))
            return entry;

        // Once what is waiting has been drawn, nothing needs the stencils that fill the atlas.
        Flush();
        atlas.Clear();
        return atlas.TryPlace(stencil, out entry)
            ? entry
            : throw new ArgumentException($"A stencil of {stencil.Width} x {stencil.Height} outgrows the atlas.");
    }

    void Flush()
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
