using System.Runtime.InteropServices;
using Quenfold.Desktop.Rendering;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quenfold.Desktop.Windowing;

/// <summary>The native window and its OpenGL context. It stays hidden until there is something to show.</summary>
sealed unsafe class Surface : IDisposable
{
    const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    const float SmallestShare = 0.3f;

    /// <summary>
    /// Each copy to the window costs about as much as this many pixels more in one; boxes that would waste fewer by
    /// going as one do so. What lies between them is the same in both buffers.
    /// </summary>
    const long PixelsPerCopy = 65536;

    /// <summary>What to ask GLX and EGL for the age of the back buffer.</summary>
    const int GlxBackBufferAge = 0x20F4, EglBackBufferAge = 0x313D;

    const int EglExtensions = 0x3055;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly delegate* unmanaged<nint> currentDisplay, currentDrawable;
    readonly delegate* unmanaged<nint, nint, int, uint*, void> queryDrawable;
    readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer;
    readonly delegate* unmanaged<nint, nint, int, int*, int> querySurface;
    readonly nint eglDisplay, eglSurface;
    readonly List<PixelBox> copies = [];
    readonly BackBufferLedger ledger = new();
    bool isShown;

    /// <summary>A hidden window that the context visits to fit the back buffer to a new size.</summary>
    SDL_Window* stopover;

    /// <summary>The window's size, as SDL last heard of it, when the back buffer was last made to fit it.</summary>
    Vector2 fittedSize;

    /// <summary>
    /// Where frames are copied to the window: the size that the back buffer was given when it was last fitted, which
    /// may be newer than the size that SDL has heard of.
    /// </summary>
    Vector2 backBufferSize;

    /// <summary>Whether the back buffer may have taken the window's size since it was last fitted.</summary>
    bool mustFit;

    /// <exception cref="DesktopException">There is no display, or no OpenGL 3.3.</exception>
    public Surface(string title)
    {
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // A click that a window manager has looked at first comes through both the core protocol and this extension.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        VideoDriver.Start();

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var size = SizeThatFits(frame: Vector2.Zero);
        window = SDL_CreateWindow(title, (int)size.X, (int)size.Y, Flags);

        // On Windows the video driver always starts, so a missing desktop shows only here.
        if (window is null)
            throw Failure("The game cannot open a window");
        context = SDL_GL_CreateContext(window);
        if (context is null)
            throw Failure("The game needs OpenGL 3.3, which this display does not offer");

        // Nothing but the game changes the size of a window not yet shown.
        fittedSize = backBufferSize = Size;
        SDL_SetWindowMinimumSize(window, (int)(size.X * SmallestShare), (int)(size.Y * SmallestShare));
        SDL_GL_SetSwapInterval(0);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));

        // The context is EGL's under Wayland, and under X11 where SDL is asked to make it so.
        if (SDL_EGL_GetCurrentDisplay() is var display && display != 0)
        {
            if (HasEglExtension(display, "EGL_EXT_buffer_age"))
            {
                (eglDisplay, eglSurface) = (display, SDL_EGL_GetWindowSurface(window));
                querySurface = (delegate* unmanaged<nint, nint, int, int*, int>)
                    SDL_EGL_GetProcAddress("eglQuerySurface");
            }
        }
        else if (SDL_GetCurrentVideoDriver() == "x11")
        {
            currentDisplay = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDisplay");
            currentDrawable = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDrawable");
            XServer.Watch(currentDisplay());
            if (HasX11Extension("GLX_MESA_copy_sub_buffer"))
            {
                copySubBuffer = (delegate* unmanaged<nint, nint, int, int, int, int, void>)
                    SDL_GL_GetProcAddress("glXCopySubBufferMESA");
            }
            if (HasX11Extension("GLX_EXT_buffer_age"))
            {
                queryDrawable = (delegate* unmanaged<nint, nint, int, uint*, void>)
                    SDL_GL_GetProcAddress("glXQueryDrawable");
            }
        }
    }

    public GL Gl { get; }

    /// <summary>
    /// How many frames ago the back buffer was shown, so that it still holds that picture; 0 if it holds nothing that
    /// can be relied on, or the window system does not tell. A copy to the window counts as a frame, as a swap does,
    /// and leaves the picture shown.
    /// </summary>
    public int BackBufferAge => ledger.Age;

    /// <summary>
    /// The size of the picture that a frame paints and shows, in pixels. It is the window's, but for a window that
    /// frames are copied to, where it is the back buffer's as last fitted: the window's size may be newer on the X
    /// server, which a window manager may have answered already, than in what SDL has heard.
    /// </summary>
    public Vector2 FrameSize => copySubBuffer is null ? Size : backBufferSize;

    /// <summary>In pixels, of which a high-density screen has several to each of the desktop's points.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>The engine's screen point for a place in the window.</summary>
    public Vector2 ToScreenPoint(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window);
        return new Vector2(x * density, Size.Y - y * density);
    }

    public void SetIcon(Picture icon)
    {
        const int BytesPerPixel = 4;

        fixed (byte* pixels = icon.Bytes.ToArray())
        {
            var image = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, icon.Width * BytesPerPixel);
            SDL_FlipSurface(image, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(window, image);
            SDL_DestroySurface(image);
        }
    }

    public void Show()
    {
        if (isShown)
            return;

        isShown = true;
        SDL_ShowWindow(window);

        // The title bar's size is known only now.
        int top, left, bottom, right;
        SDL_GetWindowBordersSize(window, &top, &left, &bottom, &right);
        var size = SizeThatFits(new Vector2(left + right, top + bottom));
        if (size == SizeThatFits(Vector2.Zero))
            return;

        SDL_Rect usable;
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable);
        SDL_SetWindowSize(window, (int)size.X, (int)size.Y);
        SDL_SetWindowPosition(window, usable.x + (usable.w - (int)size.X) / 2, usable.y + top);
    }

    public void TakeFocus() => SDL_RaiseWindow(window);

    /// <summary>Shows the whole back buffer, and leaves one in its place whose age the window system knows.</summary>
    public void Swap()
    {
        SDL_GL_SwapWindow(window);
        ledger.Swapped(SwapsOld());

        // Software OpenGL gives the next back buffer the window's size as the server has it then.
        mustFit = copySubBuffer is not null;
    }

    /// <summary>
    /// Whether the X server refused to copy a frame to the window since the last call, so that the window may not
    /// show it. The next frame fits the back buffer anew.
    /// </summary>
    /// <exception cref="DesktopException">The server refused another request.</exception>
    public bool TakeLostCopy()
    {
        XServer.ThrowIfRefused();
        if (copySubBuffer is null || !XServer.TakeLostCopy())
            return false;
        mustFit = true;
        return true;
    }

    /// <summary>
    /// Makes ready to paint a frame, and shows nothing. Once the window's size has changed, the back buffer has the new
    /// size and holds nothing.
    /// </summary>
    public void BeginFrame()
    {
        var size = Size;
        if (size == fittedSize && !mustFit)
            return;

        (fittedSize, mustFit) = (size, false);
        ledger.Resized();
        if (copySubBuffer is not null)
            backBufferSize = FitBackBuffer();
    }

    /// <summary>Shows the back buffer's new picture, of which only these rectangles have changed.</summary>
    /// <param name="boxes">None, if all has changed.</param>
    public void Swap(IReadOnlyList<PixelBox>? boxes)
    {
        if (copySubBuffer is null)
        {
            Swap();
            return;
        }

        // Copying to the window leaves the back buffer as it was.
        ledger.Copied();
        var (display, drawable, size) = (currentDisplay(), currentDrawable(), backBufferSize);
        if (boxes is null)
        {
            copySubBuffer(display, drawable, 0, 0, (int)size.X, (int)size.Y);
            return;
        }
        copies.Clear();
        copies.AddRange(boxes);
        PixelBox.Join(copies, PixelsPerCopy);
        foreach (var box in copies)
            copySubBuffer(display, drawable, box.Left, box.Bottom, box.Right - box.Left, box.Top - box.Bottom);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        if (stopover is not null)
            SDL_DestroyWindow(stopover);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>
    /// Copying to the window leaves the back buffer as it was, even its size. Software OpenGL reads the window's size
    /// anew only at a swap, which would show a picture not yet painted, or when its context comes to the window from
    /// another; so the context stops over in a hidden window and comes back. It reads the size from the X server,
    /// which may have had a window manager's answer that SDL has yet to hear of; a copy larger than the back buffer
    /// would be refused. So the size is read from the server too, while no other client can change it.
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
        var (width, height) = XServer.HoldAndMeasure(currentDisplay(), currentDrawable(), () =>
        {
            SDL_GL_MakeCurrent(stopover, context);
            SDL_GL_MakeCurrent(window, context);
        });
        return new Vector2(width, height);
    }

    /// <summary>How many swaps ago the back buffer was shown, as the window system tells it, or 0.</summary>
    int SwapsOld()
    {
        if (querySurface is not null)
        {
            int age;
            return querySurface(eglDisplay, eglSurface, EglBackBufferAge, &age) != 0 ? age : 0;
        }
        uint drawableAge = 0;
        if (queryDrawable is not null)
            queryDrawable(currentDisplay(), currentDrawable(), GlxBackBufferAge, &drawableAge);
        return (int)drawableAge;
    }

    static bool HasEglExtension(nint display, string name)
    {
        var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_EGL_GetProcAddress("eglQueryString");
        var names = extensions is null ? null : Marshal.PtrToStringUTF8((nint)extensions(display, EglExtensions));
        return names?.Split(' ').Contains(name) == true;
    }

    /// <summary>Asking for what a window system lacks would be an error that ends the program.</summary>
    bool HasX11Extension(string name)
    {
        var screen = SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        var names = extensions is null || currentDisplay is null
            ? null
            : Marshal.PtrToStringUTF8((nint)extensions(currentDisplay(), (int)screen));
        return names?.Split(' ').Contains(name) == true;
    }

    static Vector2 SizeThatFits(Vector2 frame)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
        {
            var room = (new Vector2(usable.w, usable.h) - frame) / Display.DesignSize;
            scale = Math.Min(scale, Math.Min(room.X, room.Y));
        }
        return Vector2.Round(Display.DesignSize * scale);
    }

    static DesktopException Failure(string what)
    {
        var failure = new DesktopException($"{what} ({SDL_GetError()}).");
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return failure;
    }
}
