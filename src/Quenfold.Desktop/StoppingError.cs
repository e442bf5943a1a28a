namespace Quenfold.Desktop;

/// <summary>
/// Tells the player, in one line, why the game cannot start. On Windows the game is a windowed program, and one that
/// the desktop starts has no standard error: there the line is shown in a message box as well, so that a double click
/// never ends in nothing.
/// </summary>
public static class StoppingError
{
    public static void Report(string title, string line)
    {
        Console.Error.WriteLine(line);
        if (!StandardStreams.HasError)
            MessageBox.ShowError(title, line);
    }
}
