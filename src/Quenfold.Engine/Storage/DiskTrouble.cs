namespace Quenfold.Engine.Storage;

/// <summary>Sorts the failures of the disk, which differ by system, from the faults of the program.</summary>
public static class DiskTrouble
{
    /// <summary>A failure of the disk or of the rights to it, rather than a fault in the program.</summary>
    public static bool Is(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// A sharing violation, by the number of the system that gave it: each system's number means another trouble on
    /// the others.
    /// </summary>
    internal static bool IsHeldElsewhere(IOException error) =>
        SystemCode(error) == (OperatingSystem.IsWindows() ? 32 : OperatingSystem.IsMacOS() ? 35 : 11);

    /// <summary>No room for data or for names: Linux and macOS say so in one way, Windows in two.</summary>
    internal static bool IsFull(Exception error) => error is IOException
        && (OperatingSystem.IsWindows() ? SystemCode(error) is 112 or 39 : SystemCode(error) is 28);

    /// <summary>Trouble with the disk that will not mend itself, as a full disk may.</summary>
    internal static bool IsLasting(Exception error) => Is(error) && !IsFull(error);

    /// <summary>The system's own number for a failure, as .NET keeps it.</summary>
    static int SystemCode(Exception error) => error.HResult & 0xFFFF;
}
