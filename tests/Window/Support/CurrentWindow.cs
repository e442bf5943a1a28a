using System.Runtime.InteropServices;

namespace Quenfold.Tests.Window.Support;

/// <summary>The X display and window of the probe's OpenGL context, for requests of the probe's own.</summary>
static class CurrentWindow
{
    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    public static extern nint Display();

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDrawable")]
    public static extern nint Drawable();
}
