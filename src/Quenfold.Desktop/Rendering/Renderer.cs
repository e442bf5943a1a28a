using Silk.NET.OpenGL;

namespace Quenfold.Desktop.Rendering;

/// <summary>Paints quads over each other. Its buffers and textures go with the OpenGL context.</summary>
sealed class Renderer
{
    readonly GL gl;
    readonly PlateShader plainShader, stencilShader, pictureShader;
    readonly QuadBuffer buffer;
    readonly StencilAtlas atlas;
    readonly PictureTextures pictures;
    readonly Batcher batcher = new();
    readonly Vertex[] corners = new Vertex[QuadBuffer.CornersPerQuad];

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
    }

    /// <summary>How many the latest frame took.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(Vector2 size, Color background, ReadOnlySpan<Quad> quads)
    {
        DrawCalls = 0;
        gl.Viewport(0, 0, (uint)size.X, (uint)size.Y);
        gl.ClearColor(background.R, background.G, background.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        foreach (ref readonly var quad in quads)
        {
            if (QuadCorners.TryWrite(quad, Place(quad.Plate.Stencil), corners))
                batcher.Add(corners, Sampling.Of(quad.Plate));
        }
        Flush();
        pictures.EndFrame();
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
