using Playtest.Levels;
using Quenfold.Desktop.Rendering;
using Quenfold.Desktop.Windowing;
using Quenfold.Tests.Puzzle.Support;
using Silk.NET.OpenGL;

namespace Quenfold.Tests.Window;

/// <summary>
/// Paints the flights and the landing that <see cref="RepaintProbe"/> plays into a chain of buffers, as a window
/// system with a swap chain of that length would hand them out, each with the age that this gives it. Beside them it
/// paints each frame all over, and prints for each how old the buffer was, how many boxes were painted in it, and in
/// how many pixels the buffer on show differs from the frame painted all over.
/// </summary>
static class BufferChainProbe
{
    public const string Scene = "BufferChain";

    /// <summary>How the buffers are handed out: each in turn, or any but the one on show.</summary>
    public const string InTurn = "in turn", AtRandom = "at random";

    const int Seed = 7;

    public static void Run(int length, string order)
    {
        using var surface = new Surface("Quenfold probe");
        var gl = surface.Gl;
        using var game = TestGame.InLevel(ShippedLevels.Read(32), number: 32);
        var (size, composer, dice) = (Display.Size, new Composer(), new Random(Seed));
        var (renderer, reference) = (new Renderer(gl), new Renderer(gl));
        var chain = Enumerable.Range(0, length).Select(_ => MakeBuffer(gl, size)).ToArray();
        var whole = MakeBuffer(gl, size);

        // For each buffer in the chain, the frame whose picture it holds; 0 for none.
        var held = new int[length];
        var (framesShown, back, onShow) = (0, 0, 0);
        void Frame(string what)
        {
            var quads = composer.Compose();
            var age = held[back] == 0 ? 0 : framesShown - held[back] + 1;
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, chain[back]);
            var isDrawn = renderer.Draw(size, composer.Background, quads, repaintAll: false, age);
            var painted = isDrawn ? $"age {age}, {renderer.Painted?.Count ?? 0} boxes" : "not drawn";
            if (isDrawn)
            {
                (held[back], onShow) = (++framesShown, back);
                back = order == InTurn ? (back + 1) % length : (back + dice.Next(1, length)) % length;
            }

            gl.BindFramebuffer(FramebufferTarget.Framebuffer, whole);
            reference.Draw(size, composer.Background, quads, repaintAll: true, backBufferAge: 0);
            var (shown, expected) = (Read(gl, chain[onShow], size), Read(gl, whole, size));
            var differing = shown.Where((pixel, i) => pixel != expected[i]).Count();
            Console.WriteLine($"{what}: {painted}, {differing} pixels differ");
        }

        Frame("at rest");
        RepaintProbe.Play(game, Frame);
    }

    static uint MakeBuffer(GL gl, Vector2 size)
    {
        var buffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, buffer);
        var pixels = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, pixels);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)size.X, (uint)size.Y);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer,
            pixels);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        return status == GLEnum.FramebufferComplete
            ? buffer
            : throw new InvalidOperationException($"A buffer of {size} cannot be drawn into: {status}.");
    }

    static int[] Read(GL gl, uint buffer, Vector2 size)
    {
        var pixels = new int[(int)size.X * (int)size.Y];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, buffer);
        gl.ReadPixels(0, 0, (uint)size.X, (uint)size.Y, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return pixels;
    }
}
