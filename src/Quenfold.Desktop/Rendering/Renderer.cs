using Silk.NET.OpenGL;

namespace Quenfold.Desktop.Rendering;

/// <summary>Paints quads in order. Its buffers and textures go with the OpenGL context.</summary>
sealed class Renderer
{
    readonly GL gl;
    readonly PlateShader plainShader, pictureShader;
    readonly QuadBuffer buffer;
    readonly StencilAtlas atlas;
    readonly PictureTextures pictures;
    (Picture? Picture, bool Repeats) fill;

    public Renderer(GL gl)
    {
        this.gl = gl;
        plainShader = new PlateShader(gl, withPicture: false);
        pictureShader = new PlateShader(gl, withPicture: true);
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
            Add(quad);
        Flush();
        pictures.EndFrame();
    }

    /// <summary>A picture that is shown once must not blend its far edge into its near one.</summary>
    static bool Repeats(Rect source) =>
        Vector2.Clamp(source.Min, Vector2.Zero, Vector2.One) != source.Min
        || Vector2.Clamp(source.Max, Vector2.Zero, Vector2.One) != source.Max;

    void Add(in Quad quad)
    {
        var wanted = (quad.Plate.Picture, quad.Plate.Picture is not null && Repeats(quad.Plate.Source));
        if (wanted != fill || buffer.IsFull)
            Flush();
        fill = wanted;

        AtlasEntry entry = default;
        if (quad.Plate.Stencil is { } stencil && !atlas.TryPlace(stencil, out entry))
        {
            // Once what is waiting has been drawn, nothing needs the stencils that fill the atlas.
            Flush();
            atlas.Clear();
            if (!atlas.TryPlace(stencil, out entry))
                throw new ArgumentException($"A stencil of {stencil.Width} x {stencil.Height} outgrows the atlas.");
        }
        buffer.Add(quad, entry);
    }

    void Flush()
    {
        if (buffer.IsEmpty)
            return;

        if (fill.Picture is not null)
            pictures.Bind(fill.Picture, fill.Repeats);
        (fill.Picture is null ? plainShader : pictureShader).Use();
        buffer.Draw();
        DrawCalls++;
    }
}
