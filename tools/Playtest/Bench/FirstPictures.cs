using System.Diagnostics;
using System.Runtime.InteropServices;
using Quenfold.Desktop;
using static Quenfold.Desktop.Windowing.Xlib;

namespace Playtest.Bench;

/// <summary>
/// Tells when a program shows its first picture, by watching the X display for the first drawing into a window that
/// appears on it. The program needs no help of its own, so that a game can be timed just as it ships.
/// </summary>
sealed unsafe partial class FirstPictures : IDisposable
{
    const string Damage = "libXdamage.so.1";
    const int CreateNotify = 16, DamageNotify = 0, ReportNonEmpty = 3;
    const nint SubstructureNotifyMask = 1 << 19;

    /// <summary>An event is 24 longs; a new window's id is its sixth.</summary>
    const int EventSize = 24, NewWindowAt = 5;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly nint display;
    readonly int damageEvents;
    readonly nint[] next = new nint[EventSize];

    /// <exception cref="DesktopException">There is no X display, or it cannot report drawing.</exception>
    public FirstPictures()
    {
        try
        {
            XSetErrorHandler(&IgnoreErrors);
            display = XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            throw new DesktopException("The first frame is timed on an X display, and this machine has no X library.");
        }
        if (display == 0 || !XDamageQueryExtension(display, out damageEvents, out _))
            throw new DesktopException("The first frame is timed on an X display that reports drawing.");
        XSelectInput(display, XDefaultRootWindow(display), SubstructureNotifyMask);
        XFlush(display);
    }

    /// <summary>Waits until a window that appeared since the last call has been drawn into.</summary>
    /// <returns>The time on the watch when it was.</returns>
    /// <exception cref="InvalidDataException">The program ended first.</exception>
    public TimeSpan Await(Process program, Stopwatch watch)
    {
        while (watch.Elapsed < Patience)
        {
            while (XPending(display) > 0)
            {
                XNextEvent(display, next);
                var type = (int)next[0];
                if (type == CreateNotify)
                {
                    XDamageCreate(display, next[NewWindowAt], ReportNonEmpty);
                    XFlush(display);
                }
                else if (type == damageEvents + DamageNotify)
                {
                    var shown = watch.Elapsed;
                    Forget();
                    return shown;
                }
            }
            if (program.HasExited)
                throw new InvalidDataException($"{program.StartInfo.FileName} ended before it showed anything.");
            Thread.Sleep(1);
        }
        throw new TimeoutException($"{program.StartInfo.FileName} showed nothing within {Patience.TotalSeconds} s.");
    }

    public void Dispose() => XCloseDisplay(display);

    /// <summary>What the window draws later is no news.</summary>
    void Forget() => XSync(display, discard: true);

    // A window that closes before it can be watched is no fault of the program's.
    [UnmanagedCallersOnly]
    static int IgnoreErrors(nint display, ErrorEvent* error) => 0;

    [LibraryImport(Damage)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XDamageQueryExtension(nint display, out int eventBase, out int errorBase);

    [LibraryImport(Damage)]
    private static partial nint XDamageCreate(nint display, nint drawable, int level);
}
