using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Quenfold.Desktop;

/// <summary>
/// Where the game's text can go. On Windows the game is a windowed program, which Windows gives no console even when
/// one starts it: there the game attaches to the console of whoever started it, for the streams that were given
/// nothing else. Elsewhere a program keeps the streams that it was started with.
/// </summary>
public static partial class StandardStreams
{
    const int OutputStream = -11, ErrorStream = -12, ParentProcess = -1;

    /// <summary>Whether the process has a console, a pipe or a file to write its output to.</summary>
    public static bool HasOutput => !OperatingSystem.IsWindows() || IsConnected(GetStdHandle(OutputStream));

    /// <summary>Whether the process has a console, a pipe or a file to write its errors to.</summary>
    public static bool HasError => !OperatingSystem.IsWindows() || IsConnected(GetStdHandle(ErrorStream));

    /// <summary>
    /// Gives the output and the error stream the console of the program that started the game, such as a command
    /// prompt, where they have nothing else. A stream redirected to a pipe or a file keeps it. Started from the
    /// desktop there is no such console, and both stay without.
    /// </summary>
    public static void AttachToStartingConsole()
    {
        if (!OperatingSystem.IsWindows())
            return;
        var output = GetStdHandle(OutputStream);
        var error = GetStdHandle(ErrorStream);
        var (hasOutput, hasError) = (IsConnected(output), IsConnected(error));
        if ((hasOutput && hasError) || !AttachConsole(ParentProcess))
            return;

        // Attaching may give the console to every stream, as Windows does to a program that it starts on one.
        if (hasOutput)
            SetStdHandle(OutputStream, output);
        else
            Console.SetOut(ConsoleWriter(OutputStream, Console.OpenStandardOutput));
        if (hasError)
            SetStdHandle(ErrorStream, error);
        else
            Console.SetError(ConsoleWriter(ErrorStream, Console.OpenStandardError));
    }

    /// <summary>
    /// A writer on the console, made as .NET makes its own. .NET makes those once, when they are first used: one made
    /// before the console was attached would write to nothing.
    /// </summary>
    [SupportedOSPlatform("windows")]
    static TextWriter ConsoleWriter(int stream, Func<Stream> open)
    {
        const int BufferSize = 256;
        if (!IsConnected(GetStdHandle(stream)))
            SetStdHandle(stream, OpenConsoleOutput());
        return TextWriter.Synchronized(
            new StreamWriter(open(), Console.OutputEncoding, BufferSize, leaveOpen: true) { AutoFlush = true });
    }

    [SupportedOSPlatform("windows")]
    static nint OpenConsoleOutput()
    {
        const uint ReadAndWrite = 0x80000000 | 0x40000000, SharedForReadAndWrite = 1 | 2, OpenExisting = 3;
        return CreateFileW("CONOUT$", ReadAndWrite, SharedForReadAndWrite, 0, OpenExisting, 0, 0);
    }

    [SupportedOSPlatform("windows")]
    static bool IsConnected(nint stream)
    {
        const int UnknownType = 0;
        return GetFileType(stream) != UnknownType;
    }

    [LibraryImport("kernel32.dll")]
    [SupportedOSPlatform("windows")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int process);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    [SupportedOSPlatform("windows")]
    private static partial nint CreateFileW(
        string name, uint access, uint sharing, nint security, uint creation, uint flags, nint template);

    [LibraryImport("kernel32.dll")]
    [SupportedOSPlatform("windows")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [SupportedOSPlatform("windows")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, nint handle);

    [LibraryImport("kernel32.dll")]
    [SupportedOSPlatform("windows")]
    private static partial int GetFileType(nint file);
}
