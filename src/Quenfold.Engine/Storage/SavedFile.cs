using System.Text;

namespace Quenfold.Engine.Storage;

/// <summary>One saved file: read only where the game could have written it, and replaced in one step.</summary>
static class SavedFile
{
    /// <summary>Far more than any file of the game's holds; a larger one is set aside unread.</summary>
    const long MostBytes = 16 << 20;

    /// <exception cref="InvalidDataException">It is no file that the game could have written.</exception>
    public static string Read(string path)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing && MissingTarget(path) is { } target)
            throw new InvalidDataException($"is a link to {target}, which is not there");
        if (!FileKinds.MayBeFile(kind))
            throw new InvalidDataException($"is {FileKinds.Described(kind)}, not a file");

        using var reader = new StreamReader(path);
        if (reader.BaseStream.Length > MostBytes)
            throw new InvalidDataException($"is larger than {MostBytes >> 20} MB, far more than the game writes");
        return reader.ReadToEnd();
    }

    public static void Replace(string path, string text)
    {
        // A player may keep the file elsewhere, behind a link: it is replaced there, and the link stays.
        if (new FileInfo(path).LinkTarget is not null
            && File.ResolveLinkTarget(path, returnFinalTarget: true) is { FullName: var target })
        {
            var kind = FileKinds.Of(target);
            path = FileKinds.MayBeFile(kind)
                ? target
                : throw new IOException($"{path} is a link to {target}, which is {FileKinds.Described(kind)}.");
        }
        var temporary = path + ".tmp";

        // Should this fail, no file of the game's is there to remove.
        FileStream file;
        try
        {
            file = new FileStream(temporary, FileMode.Create, FileAccess.Write);
        }
        catch (UnauthorizedAccessException error) when (Directory.Exists(temporary))
        {
            throw new IOException($"{temporary} is a folder, where the new text is written first.", error);
        }
        try
        {
            using (file)
            {
                file.Write(Encoding.UTF8.GetBytes(text));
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

    /// <summary>Where a link leads that leads to nothing; null for anything else but a loop of links.</summary>
    /// <exception cref="IOException">The links lead round in a loop.</exception>
    public static string? MissingTarget(string path) =>
        File.ResolveLinkTarget(path, returnFinalTarget: true) is { Exists: false } target ? target.FullName : null;

    static void RemoveAfter(Exception error, string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception leftover) when (DiskTrouble.Is(leftover))
        {
            throw new IOException($"{error.Message} {temporary} is left behind: {leftover.Message}", error);
        }
    }
}
