namespace Quenfold.Tests.Window.Support;

/// <summary>A test in a real window. It needs Xvfb, xdotool and openbox, which ./test installs.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = ReasonToSkip;

    internal static string? ReasonToSkip => OperatingSystem.IsLinux() ? null : "A virtual screen needs Linux.";
}

/// <inheritdoc cref="WindowFactAttribute"/>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.ReasonToSkip;
}
