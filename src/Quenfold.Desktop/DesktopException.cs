namespace Quenfold.Desktop;

/// <summary>This machine cannot show the game. The message is one line, meant for the player.</summary>
public sealed class DesktopException(string message) : Exception(message.ReplaceLineEndings(" ").Trim())
{
    /// <summary>The line for a display whose connection has broken, named as the game connected to it.</summary>
    internal static string LostDisplay(string? name) => $"The game lost its connection to the display {name}.";
}
