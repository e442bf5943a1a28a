using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static Quenfold.Desktop.Windowing.Xlib;
using static SDL.SDL3;

namespace Quenfold.Desktop.Windowing;

/// <summary>
/// What the game asks of the X server beyond SDL: to hold the other clients off while it learns the back buffer's
/// size, and to hear of a refused request or a broken connection, either of which by default ends the program with
/// Xlib's own words.
/// </summary>
static unsafe class XServer
{
    /// <summary>The core protocol's request to draw an image, and the shared-memory extension's.</summary>
    const byte PutImage = 72, SharedMemoryPutImage = 3;

    /// <summary>The errors of a request on a window, or on what can be drawn on, that is not there.</summary>
    const byte BadWindow = 3, BadDrawable = 9;

    /// <summary>The event that tells a client that a window that it watches has been destroyed.</summary>
    const int DestroyNotify = 17;

    const string Destroyed = "Another program has destroyed the game's window.";

    /// <summary>The exit code of a game that has lost its display, as of any error that stops it.</summary>
    const int Failed = 1;

    /// <summary>Xlib has one error handler for the whole process, so what it hears belongs to no run.</summary>
    static readonly Heard heard = new();

    /// <summary>
    /// From now on a refused request is noted here rather than ending the program, and so is the window destroyed by
    /// another program: SDL tells of that no more than it tells of a window hidden.
    /// </summary>
    public static void Watch(nint display, nint window)
    {
        lock (heard)
        {
            heard.Window = window;
            if (heard.IsWatching)
                return;
            heard.IsWatching = true;
            int opcode, firstEvent, firstError;
            if (XQueryExtension(display, "MIT-SHM", &opcode, &firstEvent, &firstError) != 0)
                heard.SharedMemoryOpcode = opcode;
            heard.Wake = SDL_RegisterEvents(1);
            heard.Reader = Environment.CurrentManagedThreadId;
            XSetErrorHandler(&OnError);
            XSetIOErrorHandler(&OnLost);
            SDL_SetX11EventHook(&OnEvent, 0);
        }
    }

    /// <summary>
    /// What saves the run, should the connection to the server be lost. It is done on the thread that watched, which
    /// runs the game, and the game then exits.
    /// </summary>
    public static void WhenLost(Action save)
    {
        lock (heard)
            heard.Save = save;
    }

    /// <summary>Whether a copy to a window has been refused since the last call.</summary>
    public static bool TakeLostCopy()
    {
        lock (heard)
        {
            var wasLost = heard.LostCopy;
            heard.LostCopy = false;
            return wasLost;
        }
    }

    /// <exception cref="DesktopException">The server refused another request, which the game cannot do without.</exception>
    public static void ThrowIfRefused()
    {
        lock (heard)
        {
            if (heard.IsWindowDestroyed)
                throw new DesktopException(Destroyed);
            if (heard.Refusal is { } refusal)
                throw new DesktopException($"The display refused a request of the game's: {refusal}.");
        }
    }

    /// <summary>
    /// Asks the server for the size of a window while no other client can change it, such as a window manager that
    /// answers in its own time.
    /// </summary>
    /// <param name="meanwhile">What else must see the same size, done while the others are held off.</param>
    public static (int Width, int Height) HoldAndMeasure(nint display, nint window, Action meanwhile)
    {
        XGrabServer(display);
        try
        {
            meanwhile();
            nint root;
            int x, y;
            uint width, height, border, depth;
            XGetGeometry(display, window, &root, &x, &y, &width, &height, &border, &depth);
            return ((int)width, (int)height);
        }
        finally
        {
            XUngrabServer(display);
            XFlush(display);
        }
    }

    /// <summary>
    /// A copy to a window that the server refused has only cost a frame, which is painted anew; anything else is
    /// kept for the frame to stop the game with. Xlib calls this while it reads, so it must not ask the server.
    /// </summary>
    /// <remarks>
    /// Out of focus the game sleeps until an event comes, and a window destroyed by another program brings none that
    /// it hears: so the first refusal, and a lost copy that is to be painted anew, queue an event of the game's own,
    /// which ends the wait. SDL's wait reads the error, and looks at its queue again once the read is done. SDL wakes a
    /// waiting thread through a connection of its own, so nothing is asked of the server on this one.
    /// </remarks>
    [UnmanagedCallersOnly]
    static int OnError(nint display, ErrorEvent* error)
    {
        var wake = new SDL_Event();
        lock (heard)
        {
            // A request on the window that has gone since has been refused for that alone.
            if (error->ErrorCode is BadWindow or BadDrawable && (nint)error->ResourceId == heard.Window)
            {
                if (!heard.IsWindowDestroyed)
                    wake.type = heard.Wake;
                heard.IsWindowDestroyed = true;
            }
            else if (error->RequestCode == PutImage
                || (error->RequestCode == heard.SharedMemoryOpcode && error->MinorCode == SharedMemoryPutImage))
            {
                if (!heard.LostCopy)
                    wake.type = heard.Wake;
                heard.LostCopy = true;
            }
            else if (heard.Refusal is null)
            {
                heard.Refusal = Describe(display, error);
                wake.type = heard.Wake;
            }
        }
        if (wake.type != 0)
            SDL_PushEvent(&wake);
        return 0;
    }

    /// <summary>
    /// The connection has broken: the server has ended, or has been told to drop the game. Xlib would print two lines
    /// and exit where the game stands, and it exits itself should this return; so the run is saved here, and the
    /// process ends with the game's own line. Xlib calls this while it reads or writes, at a call of SDL or OpenGL,
    /// which lie between the game's frames and never inside its saving, so the run is left as a refusal leaves it.
    /// </summary>
    /// <remarks>
    /// <para>
    /// Another thread that meets the loss, such as one that pushes an event through SDL's second connection, cannot
    /// save a run that the game's thread may be in the middle of. It waits: that thread reads the same server at its
    /// next event, and ends the process.
    /// </para>
    /// <para>
    /// The save stays on the thread that met the loss. Until this returns, Xlib keeps the display from every other
    /// thread, whose calls on it would wait for ever; a call back into Xlib from this one returns at once, on a
    /// display marked as broken. Nor does the save make any: the run belongs to the engine, which has no native code,
    /// and it waits for no thread that calls the display, only for the one that writes its files.
    /// </para>
    /// </remarks>
    [UnmanagedCallersOnly]
    static int OnLost(nint display)
    {
        Action? save;
        lock (heard)
        {
            while (Environment.CurrentManagedThreadId != heard.Reader)
                Monitor.Wait(heard);

            // Saving may meet the loss again, on its way out.
            (save, heard.Save) = (heard.Save, null);
        }
        save?.Invoke();
        var name = Marshal.PtrToStringUTF8(XDisplayString(display));
        Console.Error.WriteLine(DesktopException.LostDisplay(name));
        Environment.Exit(Failed);
        return 0;
    }

    /// <summary>
    /// Sees each event that SDL reads, before SDL does. A window destroyed while the game sleeps brings no event of
    /// SDL's, and no request of the game's is refused for it until the game wakes: so this wakes it.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool OnEvent(nint userdata, nint read)
    {
        var xevent = (XEvent*)read;
        if (xevent->Type != DestroyNotify)
            return true;
        bool isNews;
        lock (heard)
        {
            isNews = xevent->DestroyedWindow == heard.Window && !heard.IsWindowDestroyed;
            heard.IsWindowDestroyed |= isNews;
        }
        if (isNews)
        {
            var wake = new SDL_Event { type = heard.Wake };
            SDL_PushEvent(&wake);
        }
        return true;
    }

    static string Describe(nint display, ErrorEvent* error)
    {
        const int Room = 256;
        var text = stackalloc byte[Room];
        XGetErrorText(display, error->ErrorCode, text, Room);
        var said = Marshal.PtrToStringUTF8((nint)text) ?? "";
        return $"{said} in request {error->RequestCode}.{error->MinorCode}";
    }

    sealed class Heard
    {
        public bool IsWatching, LostCopy, IsWindowDestroyed;

        /// <summary>The game's window.</summary>
        public nint Window;
        public int SharedMemoryOpcode = -1;

        /// <summary>The thread that watched, and runs the game.</summary>
        public int Reader;

        public Action? Save;

        /// <summary>The kind of event that wakes a game waiting for events to hear of a refusal.</summary>
        public uint Wake;
        public string? Refusal;
    }
}
