using System.Reflection;
using Playtest.Window;

namespace Quenfold.Tests.Window.Support;

/// <summary>
/// The user that owns nothing, for what root cannot see: root ignores the owners and write bits of files. Starting a
/// program as another user needs root and setpriv.
/// </summary>
public static class Nobody
{
    public const int Id = 65534;

    const string Setpriv = "/usr/bin/setpriv";

    internal static string? ReasonToSkip =>
        WindowFactAttribute.ReasonToSkip
        ?? (Environment.UserName == "root" && File.Exists(Setpriv)
            ? null
            : "Starting the game as another user needs root and setpriv.");

    /// <summary>Starts the built game as nobody. The screen's home must be open to it.</summary>
    public static ChildProcess StartGameAsNobody(this VirtualScreen screen, params string[] arguments) => screen.Start(
    [
        Setpriv, $"--reuid={Id}", $"--regid={Id}", "--clear-groups",
        .. Playtest.Window.Desktop.CommandFor(Assembly.Load("Quenfold"), arguments),
    ]);

    /// <summary>Gives files and folders to nobody.</summary>
    public static void Own(params string[] paths) => ChildProcess.Run(["chown", $"{Id}:{Id}", .. paths]);

    /// <param name="mode">As chmod takes it, such as "a-w".</param>
    public static void SetMode(string mode, string path) => ChildProcess.Run("chmod", mode, path);
}

/// <summary>A test of the game as an ordinary user. See <see cref="Nobody"/>.</summary>
public sealed class NobodyFactAttribute : FactAttribute
{
    public NobodyFactAttribute() => Skip = Nobody.ReasonToSkip;
}

/// <inheritdoc cref="NobodyFactAttribute"/>
public sealed class NobodyTheoryAttribute : TheoryAttribute
{
    public NobodyTheoryAttribute() => Skip = Nobody.ReasonToSkip;
}
