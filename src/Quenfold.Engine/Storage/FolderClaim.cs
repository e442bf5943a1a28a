namespace Quenfold.Engine.Storage;

/// <summary>
/// A folder of saves taken for one copy of the game: made where it is missing, locked against a second copy, and seen
/// to take new files.
/// </summary>
sealed class FolderClaim : IDisposable
{
    const string LockName = "in-use.lock";

    /// <summary>Made and removed at once, to see that new files can be made. Only the lock's holder makes it.</summary>
    const string ProbeName = LockName + ".tmp";

    readonly string path;
    readonly FileStream? held;

    /// <exception cref="IOException">
    /// Another copy of the game is using the folder, or it can never hold saves: it cannot be made, its lock cannot be
    /// taken, or nothing can be written in it. A full disk may yet have room, and is no reason.
    /// </exception>
    public FolderClaim(string path)
    {
        this.path = path;

        // Unlike a full disk none of this mends itself, so all that was played would be lost.
        if (File.Exists(path))
            throw Refusal(WhatIsThere());

        try
        {
            MakeFolder();
            held = TakeLock();
            ProveWritable();
        }
        catch (IOException error) when (DiskTrouble.IsFull(error))
        {
            Log.Warning($"Progress may not be saved in {path}: {error.Message}");
        }
        catch
        {
            held?.Dispose();
            throw;
        }
    }

    public void Dispose() => held?.Dispose();

    IOException Refusal(string cause, Exception? error = null) =>
        new($"Progress cannot be saved in {path}: {cause}", error);

    /// <summary>Something other than a folder is there.</summary>
    string WhatIsThere()
    {
        if (new FileInfo(path).LinkTarget is null)
            return "it is a file, not a folder.";
        try
        {
            return SavedFile.MissingTarget(path) is { } target
                ? $"it is a link to {target}, which is not there."
                : "it is a link to a file, not a folder.";
        }
        catch (IOException)
        {
            return "it is a link that leads round in a loop.";
        }
    }

    void MakeFolder()
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception error) when (DiskTrouble.IsLasting(error))
        {
            // Where a file stands in the way, all that the system says is that a part of the path is missing.
            var above = Path.GetDirectoryName(path);
            while (above is not null && !File.Exists(above))
                above = Path.GetDirectoryName(above);
            throw Refusal(
                above is not null ? $"{above} is a file, not a folder."
                : error is PathTooLongException ? "its path, or a name in it, is too long."
                : error.Message,
                error);
        }
    }

    /// <summary>
    /// Reading is enough to hold it, so a lock that a run with other rights left behind holds as well. One that cannot
    /// be opened could not keep a second copy out, and both would overwrite each other's saves.
    /// </summary>
    FileStream TakeLock()
    {
        var lockPath = Path.Combine(path, LockName);
        try
        {
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (DiskTrouble.IsHeldElsewhere(error))
        {
            throw new IOException($"Another copy of the game is using {path}.", error);
        }
        catch (Exception error) when (DiskTrouble.IsLasting(error))
        {
            var cause = Directory.Exists(lockPath) ? "it is a folder, not a file." : error.Message;
            throw new IOException($"Cannot take the lock {lockPath}: {cause}", error);
        }
    }

    /// <summary>A lock open for reading proves nothing of writing: the folder may be read-only to this user.</summary>
    void ProveWritable()
    {
        try
        {
            File.Create(Path.Combine(path, ProbeName), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (DiskTrouble.IsLasting(error))
        {
            throw Refusal($"no file can be made in it. {error.Message}", error);
        }
    }
}
