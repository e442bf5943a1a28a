using Microsoft.Win32.SafeHandles;

namespace Quenfold.Engine.Storage;

/// <summary>
/// A folder of saves taken for one copy of the game: made where it is missing, locked against a second copy, and seen
/// to take new files. On a full disk what cannot be done yet is done once there is room, and nothing is written
/// before.
/// </summary>
sealed class FolderClaim : IDisposable
{
    const string LockName = "in-use.lock";

    /// <summary>Made and removed at once, to see that new files can be made. Only the lock's holder makes it.</summary>
    const string ProbeName = LockName + ".tmp";

    readonly string path;
    readonly Lock gate = new();

    /// <summary>
    /// On Linux and macOS the folder itself, which can be locked on a full disk, where no lock file can be made. The
    /// lock file keeps out a copy of the game that knows no other lock, and is Windows' own.
    /// </summary>
    IDisposable? folderLock;
    IDisposable? fileLock;
    bool isProven;

    /// <summary>
    /// The folder that is locked, whatever its path names now; null where none is, or the system will not tell.
    /// </summary>
    FileIdentity? heldFolder;

    /// <exception cref="IOException">
    /// Another copy of the game is using the folder, or it can never hold saves: it cannot be made, its lock cannot be
    /// taken, or nothing can be written in it. A full disk may yet have room, and is no reason.
    /// </exception>
    public FolderClaim(string path)
    {
        this.path = path;

        try
        {
            // Unlike a full disk none of this mends itself, so all that was played would be lost.
            if (FileKinds.DescribedAt(path, FileKind.Folder) is { } what)
                throw Refused($"it is {what}");
            Advance();
        }
        catch (IOException error) when (DiskTrouble.IsFull(error))
        {
            Log.Warning($"Progress may not be saved in {path}: {DiskTrouble.Cause(error)}.");
        }
        catch (Exception error)
        {
            Dispose();
            if (error is DiskTrouble.Told told)
                throw new IOException(told.Message, told.InnerException);
            throw;
        }
    }

    /// <summary>Whether the folder was there, or has been made: one that has gone since has been deleted or moved.</summary>
    public bool IsMade { get; private set; }

    /// <summary>
    /// Takes the steps that a full disk held back. Once it returns, files may be written. A folder deleted or moved
    /// in play is not the game's any longer, though another copy may have made one anew at its path.
    /// </summary>
    /// <exception cref="IOException">The folder is not the game's: the cause, in the game's words.</exception>
    public void Complete()
    {
        lock (gate)
        {
            Advance();
            if (heldFolder is { } held && FileKinds.StatusOf(path).Identity != held)
                throw Refused("the folder has been deleted or moved");
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            fileLock?.Dispose();
            folderLock?.Dispose();
        }
    }

    /// <summary>Each step is taken once; a full disk stops them until the next try.</summary>
    void Advance()
    {
        if (!IsMade)
            MakeFolder();
        IsMade = true;
        folderLock ??= LockFolder();
        fileLock ??= TakeLock();
        if (!isProven)
            ProveWritable();
        isProven = true;
    }

    DiskTrouble.Told Refused(string cause, Exception? error = null) =>
        new($"Progress cannot be saved in {path}: {cause}.", cause, error);

    void MakeFolder()
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception error) when (DiskTrouble.IsLasting(error))
        {
            // Where something else stands in the way, all that the system says is that a part of the path is missing.
            var above = Path.GetDirectoryName(path);
            string? what = null;
            while (above is not null && (what = FileKinds.DescribedAt(above, FileKind.Folder)) is null)
                above = Path.GetDirectoryName(above);
            throw Refused(
                what is not null ? $"{above} is {what}" : DiskTrouble.Cause(error, denied: "this user may not make it"),
                error);
        }
    }

    /// <summary>A folder that cannot be opened or locked leaves the lock file to keep a second copy out.</summary>
    IDisposable? LockFolder()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return null;
        SafeFileHandle folder;
        try
        {
            folder = Posix.OpenWithoutWaiting(path);
        }
        catch (Exception error) when (DiskTrouble.Is(error))
        {
            return null;
        }
        heldFolder = FileKinds.StatusOf(folder).Identity;
        return Posix.TryLock(folder) ?? throw HeldElsewhere();
    }

    DiskTrouble.Told HeldElsewhere(Exception? error = null) =>
        new($"Another copy of the game is using {path}.", "another copy of the game is using it", error);

    /// <summary>
    /// Reading is enough to hold it, so a lock that a run with other rights left behind holds as well. One that cannot
    /// be opened could not keep a second copy out, and both would overwrite each other's saves.
    /// </summary>
    IDisposable TakeLock()
    {
        var lockPath = Path.Combine(path, LockName);
        var kind = FileKinds.Of(lockPath);
        if (NotPlain(lockPath, kind) is { } what)
            throw TroubleWithLock(lockPath, what);

        if (kind == FileKind.Missing)
            MakeLock(lockPath);
        try
        {
            if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
                return new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.None);

            var file = Posix.OpenWithoutWaiting(lockPath);
            if (FileKinds.Of(file) is not FileKind.File and var opened)
            {
                file.Dispose();
                throw TroubleWithLock(lockPath, $"it is {FileKinds.Described(opened)}, not a plain file");
            }
            return Posix.TryLock(file) ?? throw HeldElsewhere();
        }
        catch (IOException error) when (DiskTrouble.IsHeldElsewhere(error))
        {
            throw HeldElsewhere(error);
        }
        catch (Exception error) when (error is not DiskTrouble.Told && DiskTrouble.IsLasting(error))
        {
            throw TroubleWithLock(lockPath, DiskTrouble.Cause(error, denied: "this user may not read it"), error);
        }
    }

    /// <summary>Made new, so that nothing else is opened in its place: whatever comes first is taken.</summary>
    void MakeLock(string lockPath)
    {
        try
        {
            new FileStream(lockPath, FileMode.CreateNew, FileAccess.Write).Dispose();
        }
        catch (IOException) when (Path.Exists(lockPath) || new FileInfo(lockPath).LinkTarget is not null)
        {
        }
        catch (Exception error) when (DiskTrouble.IsLasting(error))
        {
            throw Refused(DiskTrouble.Cause(error, denied: "this user may not make files in it"), error);
        }
    }

    /// <summary>A link could aim the lock at any file; the kinds other than a file could not be locked, or wait.</summary>
    static string? NotPlain(string lockPath, FileKind kind) =>
        new FileInfo(lockPath).LinkTarget is { } target ? $"it is a link to {target}, not a plain file"
        : kind is FileKind.File or FileKind.Missing or FileKind.Unknown or FileKind.OutOfReach ? null
        : $"it is {FileKinds.Described(kind)}, not a plain file";

    static DiskTrouble.Told TroubleWithLock(string lockPath, string cause, Exception? error = null) =>
        new($"Cannot take the lock {lockPath}: {cause}.", $"its lock cannot be taken: {cause}", error);

    /// <summary>A lock open for reading proves nothing of writing: the folder may be read-only to this user.</summary>
    void ProveWritable()
    {
        try
        {
            SavedFile.New(Path.Combine(path, ProbeName), FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (DiskTrouble.IsLasting(error))
        {
            throw Refused(DiskTrouble.Cause(error, denied: "this user may not make files in it"), error);
        }
    }
}
