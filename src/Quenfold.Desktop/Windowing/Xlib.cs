/*
 * Binds C functions of libX11 through source-generated P/Invoke, with two structs that read what
 * the library hands back. XOpenDisplay yields the display that the other calls need, apart from
 * the two handler setters, until XCloseDisplay ends it. Many requests only join an output buffer,
 * so their errors reach the handler later, not when the call returns.
 */
using System.Runtime.InteropServices;

namespace Quenfold.Desktop.Windowing;

/// <summary>The X client library's calls that the game, its tools and its tests make beside SDL, declared once.</summary>
static unsafe partial class Xlib
{
    const string Library = "libX11.so.6";

    /// <summary>
    /// Mirrors XErrorEvent field by field: the resource comes before the serial, and reordering
    /// would misread both.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    /// <summary>Of any event, its type; of one that tells of a destroyed window, that window.</summary>
    [StructLayout(LayoutKind.Explicit)]
    internal struct XEvent
    {
        [FieldOffset(0)]
        public int Type;

        /// <summary>
        /// On 64-bit, the type, serial, send flag, display and event window fill the first 40
        /// bytes.
        /// </summary>
        [FieldOffset(40)]
        public nint DestroyedWindow;
    }

    [LibraryImport(Library)]
    internal static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    internal static partial int XCloseDisplay(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int XQueryExtension(nint display, string name, int* opcode, int* firstEvent,
        int* firstError);

    /// <summary>
    /// Sets one handler for the whole process and returns the previous one, so that a caller can
    /// restore it.
    /// </summary>
    [LibraryImport(Library)]
    internal static partial nint XSetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);

    /// <summary>
    /// If the handler returns, Xlib ends the process.
    /// </summary>
    [LibraryImport(Library)]
    internal static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    /// <summary>The name that the display was opened by, which Xlib keeps: it asks the server nothing.</summary>
    [LibraryImport(Library)]
    internal static partial nint XDisplayString(nint display);

    [LibraryImport(Library)]
    internal static partial int XGetErrorText(nint display, int code, byte* text, int room);

    /// <summary>
    /// Other clients' requests stall until XUngrabServer, which itself may wait in the buffer until
    /// a flush.
    /// </summary>
    [LibraryImport(Library)]
    internal static partial int XGrabServer(nint display);

    [LibraryImport(Library)]
    internal static partial int XUngrabServer(nint display);

    [LibraryImport(Library)]
    internal static partial int XFlush(nint display);

    /// <summary>
    /// Waits until the server has handled all earlier requests, so their errors have arrived;
    /// discard also drops queued events.
    /// </summary>
    [LibraryImport(Library)]
    internal static partial int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport(Library)]
    internal static partial int XGetGeometry(nint display, nint drawable, nint* root, int* x, int* y, uint* width,
        uint* height, uint* border, uint* depth);

    [LibraryImport(Library)]
    internal static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    internal static partial int XSelectInput(nint display, nint window, nint mask);

    [LibraryImport(Library)]
    internal static partial int XPending(nint display);

    /// <summary>
    /// Blocks while nothing is queued, which XPending can tell beforehand. Xlib fills a whole
    /// event, so the array needs 24 elements.
    /// </summary>
    [LibraryImport(Library)]
    internal static partial int XNextEvent(nint display, [Out] nint[] xevent);

    [LibraryImport(Library)]
    internal static partial int XMapWindow(nint display, nint window);

    [LibraryImport(Library)]
    internal static partial int XDestroyWindow(nint display, nint window);

    [LibraryImport(Library)]
    internal static partial int XResizeWindow(nint display, nint window, uint width, uint height);
}
