using Quenfold.Desktop.Rendering;

namespace Quenfold.Tests.Desktop.Rendering;

/// <summary>Compares each frame's quads with the last frame's, as the renderer does, but without OpenGL.</summary>
sealed class FrameWatcher
{
    readonly Composer composer = new();
    readonly Vertex[] corners = new Vertex[QuadBuffer.CornersPerQuad];
    FramePrints shown = new(), next = new();

    public static double ShareOf(FrameDamage damage) =>
        damage.IsFull ? 1 : damage.Area / (double)PixelBox.Screen(Display.Size).Area;

    /// <summary>Runs a frame, and tells where it would paint.</summary>
    public FrameDamage After(Action frame)
    {
        frame();
        (shown, next) = (next, shown);
        var quads = composer.Compose();
        next.Begin(Display.Size, composer.Background);
        foreach (ref readonly var quad in quads)
        {
            // Any place in the atlas will do, as long as each stencil keeps its own.
            var entry = quad.Plate.Stencil is { } stencil
                ? new AtlasEntry(Vector2.Zero, new Rect(Vector2.Zero, new Vector2(stencil.Width, stencil.Height)))
                : default;
            next.Add(quad, QuadCorners.TryWrite(quad, entry, corners) ? corners : []);
        }

        var damage = new FrameDamage();
        damage.Compare(shown, next);
        damage.Limit(next.Screen);
        return damage;
    }
}
