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

    /// <summary>What to ask GLX and EGL for the age of the back buffer.</summary>
    const int GlxBackBufferAge = 0x20F4, EglBackBufferAge = 0x313D;

    const int EglExtensions = 0x3055;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly delegate* unmanaged<nint> currentDisplay, currentDrawable;
    readonly delegate* unmanaged<nint, nint, int, uint*, void> queryDrawable;
    readonly delegate* unmanaged<nint, nint, int, int*, int> querySurface;
    readonly nint eglDisplay, eglSurface;

    /// <summary>The connection to the Wayland compositor, under SDL's Wayland driver.</summary>
    readonly nint compositor;
    readonly BackBufferLedger ledger = new();

    /// <summary>Where frames reach the window by copies rather than swaps.</summary>
    readonly BackBufferCopier? copier;

    bool isShown;

    /// <summary>The window's size, as SDL had heard of it, when the latest frame was begun.</summary>
    Vector2 begunSize;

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
        begunSize = Size;
        SDL_SetWindowMinimumSize(window, (int)(size.X * SmallestShare), (int)(size.Y * SmallestShare));
        SDL_GL_SetSwapInterval(0);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        if (SDL_GetCurrentVideoDriver() == "wayland")
        {
            compositor = SDL_GetPointerProperty(SDL_GetWindowProperties(window),
                SDL_PROP_WINDOW_WAYLAND_DISPLAY_POINTER, 0);
            Compositor.Watch();
        }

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
            XServer.Watch(currentDisplay(), currentDrawable());
            if (HasX11Extension("GLX_MESA_copy_sub_buffer"))
                copier = new BackBufferCopier(window, context, begunSize);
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
    public Vector2 FrameSize => copier?.Size ?? Size;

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

    /// <exception cref="DesktopException">The connection to the Wayland compositor has broken.</exception>
    public void ThrowIfCompositorLost()
    {
        if (compositor != 0)
            Compositor.ThrowIfLost(compositor);
    }

    /// <summary>Shows the whole back buffer, and leaves one in its place whose age the window system knows.</summary>
    public void Swap()
    {
        SDL_GL_SwapWindow(window);
        ledger.Swapped(SwapsOld());
        copier?.Swapped();
    }

    /// <inheritdoc cref="BackBufferCopier.TakeLostCopy"/>
    public bool TakeLostCopy() => copier?.TakeLostCopy() == true;

    /// <summary>
    /// Makes ready to paint a frame, and shows nothing. Once the window's size has changed, the back buffer has the new
    /// size and holds nothing.
    /// </summary>
    public void BeginFrame()
    {
        var size = Size;
        var isNew = copier?.Fit(size) ?? size != begunSize;
        begunSize = size;
        if (isNew)
            ledger.Resized();
    }

    /// <summary>Shows the back buffer's new picture, of which only these rectangles have changed.</summary>
    /// <param name="boxes">None, if all has changed.</param>
    public void Swap(IReadOnlyList<PixelBox>? boxes)
    {
        if (copier is null)
        {
            Swap();
            return;
        }

        // Copying to the window leaves the back buffer as it was.
        ledger.Copied();
        copier.Copy(boxes);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        copier?.Dispose();
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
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
