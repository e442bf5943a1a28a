namespace Quenfold.Desktop;

/// <summary>Prints the log: trouble to the error stream, and in a debug build the rest to the output.</summary>
static class ConsoleLog
{
    public static void Write(LogLine line)
    {
        if (line.Level == LogLevel.Info)
            WriteInfo(line.Text);
        else
            Console.Error.WriteLine($"{line.Level}: {line.FullText}");
    }

    [System.Diagnostics.Conditional("DEBUG")]
    static void WriteInfo(string text) => Console.WriteLine(text);
}
