using Silk.NET.OpenGL;

namespace Quenfold.Desktop.Rendering;

/// <summary>
/// The picture on screen, kept off screen as well: what a swap leaves in the window's back buffer is undefined, but
/// this stays as painted, so the next frame need only paint what changed over it.
/// </summary>
sealed class HeldFrame(GL gl)
{
    uint framebuffer, colors;
    Vector2 size;

    /// <summary>Paints go here from now on.</summary>
    /// <returns>False if it had to be made anew, and holds nothing yet.</returns>
    public bool Bind(Vector2 size)
    {
        var isKept = framebuffer != 0 && size == this.size;
        if (!isKept)
            Make(size);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        return isKept;
    }

    /// <summary>Copies the whole picture into the window's back buffer, ready to be swapped.</summary>
    public void Show()
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(
            0, height, width, 0, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    void Make(Vector2 newSize)
    {
        if (framebuffer != 0)
        {
            gl.DeleteFramebuffer(framebuffer);
            gl.DeleteRenderbuffer(colors);
        }
        size = newSize;
        colors = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colors);
        gl.RenderbufferStorage(
            RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)Math.Max(size.X, 1), (uint)Math.Max(size.Y, 1));
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer,
            colors);
        if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
            throw new DesktopException("The graphics driver cannot keep a picture off screen.");
    }
}
