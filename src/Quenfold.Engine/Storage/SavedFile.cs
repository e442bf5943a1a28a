using System.Text;

namespace Quenfold.Engine.Storage;

/// <summary>
/// One file in the folder of saves, or where a link of it points: read only where the game could have written it, and
/// replaced in one step. Every file of the game's is opened here, and no open can wait or follow a link that it must
/// not.
/// </summary>
static class SavedFile
{
    /// <summary>
    /// Far more than any file of the game's holds. A larger file is set aside unread, and no larger text is written, so
    /// that the next launch reads what is written; and what the game reads it writes again no larger, but for the
    /// number of its save. Earlier versions read files of up to 16 MB, and wrote them anew with characters escaped in
    /// up to six, such as <c>&lt;</c> as <c>\u003C</c>.
    /// </summary>
    const long MostBytes = 6 * (16 << 20);

    /// <summary>A text is written here first, then moved into place.</summary>
    const string TemporaryEnding = ".tmp";

    /// <exception cref="InvalidDataException">It is no file that the game could have written.</exception>
    public static string Read(string path)
    {
        if (FileKinds.DescribedAt(path, FileKind.File) is { } what)
            throw new InvalidDataException($"is {what}");

        using var reader = new StreamReader(OpenToRead(path));
        if (reader.BaseStream.Length > MostBytes)
            throw new InvalidDataException($"is larger than {MostBytes >> 20} MB, more than the game writes");
        return reader.ReadToEnd();
    }

    /// <summary>Whether anything at all stands at the name, of any kind.</summary>
    public static bool Exists(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    public static void Replace(string path, string text)
    {
        // A player may keep the file elsewhere, behind a link: it is replaced there, and the link stays.
        if (new FileInfo(path).LinkTarget is not null)
        {
            path = FileKinds.DescribedAt(path, FileKind.File) is { } what
                ? throw new DiskTrouble.Told($"{path} is {what}.", $"it is {what}")
                : File.ResolveLinkTarget(path, returnFinalTarget: true)!.FullName;
        }
        if (FileKinds.Of(path) == FileKind.Folder)
            throw new DiskTrouble.Told($"{path} is a folder.", "a folder stands in its place");

        // Else the next launch would refuse it, and the file it replaced with it.
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > MostBytes)
        {
            var tooLarge = $"its text would be larger than {MostBytes >> 20} MB, the most that the game reads";
            throw new DiskTrouble.Told($"{path}: {tooLarge}.", tooLarge);
        }
        Write(path, bytes);
    }

    /// <summary>
    /// Keeps a text that a file held beside it, as a new <c>NAME.unreadable-N</c> written in one step, so that the file
    /// itself can stay where it is until it is replaced. The game never reads it back, so it has no bound.
    /// </summary>
    /// <returns>Where it is kept.</returns>
    public static string Keep(string path, string text)
    {
        var aside = Aside(path);
        Write(aside, Encoding.UTF8.GetBytes(text));
        return aside;
    }

    static void Write(string path, byte[] bytes)
    {
        var temporary = path + TemporaryEnding;

        // Should this fail, no file of the game's is there to remove.
        var file = New(temporary);
        try
        {
            using (file)
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error)
        {
            // On a full disk the part written would take room that the next try needs.
            RemoveAfter(error, temporary);
            throw;
        }
    }

    /// <summary>
    /// A file of the game's own, made new: whatever was left at its name is removed, a folder set aside, and the make
    /// neither follows a link nor opens what is there, so that a link cannot aim it at another file, nor a named pipe
    /// hold it up. Another thing that takes the name meanwhile makes it fail, and the next try clears it.
    /// </summary>
    public static FileStream New(string path, FileOptions options = FileOptions.None)
    {
        if (IsFolder(path))
            SetAside(path, "is a folder, where the game makes a file of its own");
        else
            File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 1, options);
    }

    /// <summary>Moves what makes no sense out of the way, with a warning, so that it is not overwritten.</summary>
    /// <param name="why">What is wrong with it, after its name.</param>
    public static void SetAside(string path, string why)
    {
        var aside = Aside(path);
        try
        {
            if (IsFolder(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            Log.Warning($"{path} {why}; it is kept as {aside}.");
        }
        catch (Exception error) when (DiskTrouble.Is(error))
        {
            Log.Warning($"{path} {why}, and cannot be set aside: {DiskTrouble.Cause(error)}.");
        }
    }

    /// <summary>The first name beside the file at which nothing stands.</summary>
    static string Aside(string path) => Enumerable.Range(1, int.MaxValue)
        .Select(number => $"{path}.unreadable-{number}")
        .First(other => !Exists(other));

    /// <summary>A folder itself, not a link to one, which is removed as a file is.</summary>
    static bool IsFolder(string path) => FileKinds.Of(path) == FileKind.Folder && new FileInfo(path).LinkTarget is null;

    /// <summary>Opened without waiting, and what was opened checked: it may not be what the name held a moment ago.</summary>
    /// <exception cref="InvalidDataException">It is no file.</exception>
    static FileStream OpenToRead(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

        var file = Posix.OpenWithoutWaiting(path);
        if (FileKinds.Of(file) is var kind and not FileKind.File)
        {
            file.Dispose();
            throw new InvalidDataException($"is {FileKinds.Described(kind)}, not a file");
        }
        return new FileStream(file, FileAccess.Read);
    }

    static void RemoveAfter(Exception error, string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception leftover) when (DiskTrouble.Is(leftover))
        {
            var cause = $"{DiskTrouble.Cause(error)}, and {temporary} is left behind: {DiskTrouble.Cause(leftover)}";
            throw new DiskTrouble.Told($"{cause}.", cause, error);
        }
    }
}
