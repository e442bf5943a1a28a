using System.Text.RegularExpressions;

namespace Quenfold.Engine.Storage;

/// <summary>Sorts the failures of the disk, which differ by system, from the faults of the program.</summary>
public static partial class DiskTrouble
{
    /// <summary>A failure of the disk or of the rights to it, rather than a fault in the program.</summary>
    public static bool Is(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// A sharing violation, by the number of the system that gave it: each system's number means another trouble on
    /// the others.
    /// </summary>
    internal static bool IsHeldElsewhere(IOException error) =>
        SystemCode(error) == (OperatingSystem.IsWindows() ? 32 : OperatingSystem.IsMacOS() ? 35 : 11);

    /// <summary>
    /// No room for data or for names, on the disk or within a quota of it: Linux and macOS say so of the disk in one
    /// way, Windows in two.
    /// </summary>
    internal static bool IsFull(Exception error) => IsOverQuota(error) || error is IOException
        && (OperatingSystem.IsWindows() ? SystemCode(error) is 112 or 39 : SystemCode(error) is 28);

    /// <summary>A quota used up, by each system's number. Where Windows says the disk is full, the game does.</summary>
    static bool IsOverQuota(Exception error) => error is IOException
        && SystemCode(error) == (OperatingSystem.IsWindows() ? 1295 : OperatingSystem.IsMacOS() ? 69 : 122);

    /// <summary>
    /// Why, in the game's own words and without the path that the system's words repeat; after a colon, with no stop
    /// at its end.
    /// </summary>
    /// <param name="denied">What the user was not allowed to do, where that was the trouble.</param>
    public static string Cause(Exception error, string denied = "this user has no right to it") => error switch
    {
        Told told => told.Cause,
        _ when IsOverQuota(error) => "the disk quota is used up",
        _ when IsFull(error) => "the disk is full",
        IOException when SystemCode(error) == (OperatingSystem.IsWindows() ? 19 : 30) => "the disk is read-only",
        UnauthorizedAccessException => denied,
        PathTooLongException => "its path, or a name in it, is too long",
        DirectoryNotFoundException => "a folder on its way is not there",
        FileNotFoundException => "it is not there",
        _ => SystemWords(error.Message),
    };

    /// <summary>Trouble with the disk that will not mend itself, as a full disk or a quota used up may.</summary>
    internal static bool IsLasting(Exception error) => Is(error) && !IsFull(error);

    /// <summary>The system's own number for a failure, as .NET keeps it.</summary>
    static int SystemCode(Exception error) => error.HResult & 0xFFFF;

    /// <summary>
    /// The words of the system, once: without the path that .NET adds (and a stop after it, on Windows), or the stop.
    /// </summary>
    static string SystemWords(string message)
    {
        var words = PathAdded().Replace(message.ReplaceLineEndings(" "), "").Trim().TrimEnd('.');
        return words.Length > 1 && char.IsLower(words[1]) ? char.ToLowerInvariant(words[0]) + words[1..] : words;
    }

    [GeneratedRegex(@" : '[^']*'\.?$")]
    private static partial Regex PathAdded();

    /// <summary>A trouble that the game has put in its own words, sorted as the failure that it tells of.</summary>
    internal sealed class Told : IOException
    {
        /// <param name="line">The whole line, where it stops the launch.</param>
        /// <param name="cause">What it comes to after a colon, where another line names the folder.</param>
        public Told(string line, string cause, Exception? error = null) : base(line, error)
        {
            Cause = cause;
            if (error is not null)
                HResult = error.HResult;
        }

        public string Cause { get; }
    }
}
