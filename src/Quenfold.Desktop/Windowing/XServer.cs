using System.Runtime.InteropServices;
using static Quenfold.Desktop.Windowing.Xlib;

namespace Quenfold.Desktop.Windowing;

/// <summary>
/// What the game asks of the X server beyond SDL: to hold the other clients off while it learns the back buffer's
/// size, and to hear of a refused request, which by default ends the program with the error printed.
/// </summary>
static unsafe class XServer
{
    /// <summary>The core protocol's request to draw an image, and the shared-memory extension's.</summary>
    const byte PutImage = 72, SharedMemoryPutImage = 3;

    /// <summary>Xlib has one error handler for the whole process, so what it hears belongs to no run.</summary>
    static readonly Heard heard = new();

    /// <summary>From now on a refused request is noted here rather than ending the program.</summary>
    public static void Watch(nint display)
    {
        lock (heard)
        {
            if (heard.IsWatching)
                return;
            heard.IsWatching = true;
            int opcode, firstEvent, firstError;
            if (XQueryExtension(display, "MIT-SHM", &opcode, &firstEvent, &firstError) != 0)
                heard.SharedMemoryOpcode = opcode;
            XSetErrorHandler(&OnError);
        }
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
    [UnmanagedCallersOnly]
    static int OnError(nint display, ErrorEvent* error)
    {
        lock (heard)
        {
            if (error->RequestCode == PutImage
                || (error->RequestCode == heard.SharedMemoryOpcode && error->MinorCode == SharedMemoryPutImage))
                heard.LostCopy = true;
            else
                heard.Refusal ??= Describe(display, error);
        }
        return 0;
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
        public bool IsWatching, LostCopy;
        public int SharedMemoryOpcode = -1;
        public string? Refusal;
    }
}
