using Quenfold.Desktop.Rendering;
using SDL;
using static SDL.SDL3;

namespace Quenfold.Desktop.Windowing;

/// <summary>
/// Shows frames by copying them from the back buffer to the window, which leaves the back buffer as it was, as X11
/// with <c>GLX_MESA_copy_sub_buffer</c> allows. Software OpenGL sizes its back buffer by what the X server says of
/// the window, which may already hold a window manager's answer that the game has yet to hear of, so frames are
/// painted and copied at the size that the back buffer was given.
/// </summary>
sealed unsafe class BackBufferCopier : IDisposable
{
    /// <summary>
    /// Each copy to the window costs about as much as this many pixels more in one; boxes that would waste fewer by
    /// going as one do so. What lies between them is the same in both buffers.
    /// </summary>
    const long PixelsPerCopy = 65536;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly delegate* unmanaged<nint> currentDisplay, currentDrawable;
    readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer;
    readonly List<PixelBox> copies = [];
    readonly TerminalStops stops = new();

    /// <summary>A hidden window that the context visits to fit the back buffer to a new size.</summary>
    SDL_Window* stopover;

    /// <summary>Whether the back buffer may have taken the window's size since it was last fitted.</summary>
    bool mustFit;

    /// <param name="size">The window's size, which nothing but the game has changed yet.</param>
    public BackBufferCopier(SDL_Window* window, SDL_GLContextState* context, Vector2 size)
    {
        this.window = window;
        this.context = context;
        currentDisplay = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDisplay");
        currentDrawable = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDrawable");
        copySubBuffer = (delegate* unmanaged<nint, nint, int, int, int, int, void>)
            SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        Size = size;
    }

    /// <summary>
    /// The size that the back buffer was given when it was last fitted, which may be newer than the size that SDL has
    /// heard of.
    /// </summary>
    public Vector2 Size { get; private set; }

    /// <summary>
    /// Fits the back buffer to the window, if it may no longer fit or is not of the window's size. SDL hears of every
    /// size that the server gives the window, and of the last one last, so no sequence of sizes leaves the two apart
    /// once SDL has heard of them all, even one that ends where SDL last heard of it.
    /// </summary>
    /// <param name="windowSize">The window's size, as SDL has heard of it.</param>
    /// <returns>Whether it was fitted, and so holds nothing.</returns>
    /// <exception cref="DesktopException">There is no room for a hidden window.</exception>
    public bool Fit(Vector2 windowSize)
    {
        if (windowSize == Size && !mustFit)
            return false;

        mustFit = false;
        Size = FitBackBuffer();
        return true;
    }

    /// <summary>A swap gives the next back buffer the window's size as the server has it then.</summary>
    public void Swapped() => mustFit = true;

    /// <summary>Copies these rectangles of the back buffer to the window, or all of it.</summary>
    public void Copy(IReadOnlyList<PixelBox>? boxes)
    {
        var (display, drawable) = (currentDisplay(), currentDrawable());
        if (boxes is null)
        {
            copySubBuffer(display, drawable, 0, 0, (int)Size.X, (int)Size.Y);
            return;
        }
        copies.Clear();
        copies.AddRange(boxes);
        PixelBox.Join(copies, PixelsPerCopy);
        foreach (var box in copies)
            copySubBuffer(display, drawable, box.Left, box.Bottom, box.Right - box.Left, box.Top - box.Bottom);
    }

    /// <summary>
    /// Whether the X server refused to copy a frame to the window since the last call, so that the window may not
    /// show it. The next frame fits the back buffer anew.
    /// </summary>
    public bool TakeLostCopy()
    {
        if (!XServer.TakeLostCopy())
            return false;
        mustFit = true;
        return true;
    }

    public void Dispose()
    {
        stops.Dispose();
        if (stopover is not null)
            SDL_DestroyWindow(stopover);
    }

    /// <summary>
    /// Software OpenGL reads the window's size anew only at a swap, which would show a picture not yet painted, or
    /// when its context comes to the window from another; so the context stops over in a hidden window and comes back.
    /// It reads the size from the X server, which may have had a window manager's answer that SDL has yet to hear of;
    /// a copy larger than the back buffer would be refused. So the size is read from the server too, while no other
    /// client can change it, as briefly as can be: only the return to the window reads the size. A stop asked for from a
    /// terminal meanwhile waits until the server is let go.
    /// </summary>
    /// <returns>The back buffer's new size.</returns>
    /// <exception cref="DesktopException">There is no room for a hidden window.</exception>
    Vector2 FitBackBuffer()
    {
        if (stopover is null)
        {
            const SDL_WindowFlags Hidden = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
            stopover = SDL_CreateWindow("", 1, 1, Hidden);
            if (stopover is null)
                throw new DesktopException($"The game cannot fit its picture to the window ({SDL_GetError()}).");
        }
        var drawable = currentDrawable();
        SDL_GL_MakeCurrent(stopover, context);
        using var stopsHeld = stops.Hold();
        var (width, height) = XServer.HoldAndMeasure(currentDisplay(), drawable,
            () => SDL_GL_MakeCurrent(window, context));
        return new Vector2(width, height);
    }
}
