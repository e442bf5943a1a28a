using System.Diagnostics;
using System.Text;

namespace Quenfold.Engine.Storage;

/// <summary>
/// The folder of saved files. A worker writes them, so no frame waits for the disk, and each write replaces the file
/// in one step: a kill at any moment leaves the old text or the new one.
/// </summary>
public sealed class DataFolder : IDisposable
{
    const string LockName = "in-use.lock";

    /// <summary>Made and removed at once, to see that new files can be made. Only the lock's holder makes it.</summary>
    const string ProbeName = LockName + ".tmp";

    /// <summary>Far more than any file of the game's holds; no larger one is written.</summary>
    const long MostBytes = 16 << 20;

    /// <summary>
    /// A larger file is set aside unread. Earlier versions read files of up to <see cref="MostBytes"/>, and wrote them
    /// anew with characters escaped in up to six, such as <c>&lt;</c> as <c>\u003C</c>.
    /// </summary>
    const long MostBytesRead = 6 * MostBytes;

    /// <summary>A text whose making failed is made anew at the next try, rather than failing as before.</summary>
    const LazyThreadSafetyMode Remade = LazyThreadSafetyMode.PublicationOnly;

    readonly FileStream? claim;
    readonly object gate = new();

    /// <summary>Texts that are not on disk yet, by file name; null deletes the file.</summary>
    readonly OrderedDictionary<string, Lazy<string>?> unwritten = [];

    /// <summary>How long the last write of each file took, its text included.</summary>
    readonly Dictionary<string, TimeSpan> writeTimes = [];

    /// <summary>Why the last write of each file that failed did so. Each has had its warning.</summary>
    readonly Dictionary<string, Exception> failing = [];

    bool isWriting;
    bool hasNews;

    /// <exception cref="IOException">
    /// Another copy of the game is using the folder, or it can never hold saves: it cannot be made, its lock cannot be
    /// taken, or nothing can be written in it. A full disk may yet have room, and is no reason.
    /// </exception>
    internal DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        claim = Claim();
    }

    public string Path { get; }

    /// <summary>
    /// Why changes are not on disk, in one line that names the folder; null if none has failed at its latest try.
    /// After <see cref="Dispose"/> it tells what the run has lost.
    /// </summary>
    public string? Unsaved
    {
        get
        {
            lock (gate)
            {
                var error = unwritten.Keys.Select(failing.GetValueOrDefault).FirstOrDefault(found => found is not null);
                if (error is null)
                    return null;
                var cause = Directory.Exists(Path)
                    ? error.Message.ReplaceLineEndings(" ")
                    : "the folder has been deleted or moved.";
                return $"The latest progress could not be saved in {Path}: {cause}";
            }
        }
    }

    /// <summary>
    /// The text last written, even if it is still on its way; null if there is none. A file that cannot be read, or
    /// that the game cannot have written, is set aside with a warning that says why, and reads as none.
    /// </summary>
    public string? Read(string name)
    {
        lock (gate)
        {
            if (unwritten.TryGetValue(name, out var text))
                return text?.Value;
        }

        if (!Exists(name))
            return null;

        try
        {
            return ReadSaved(PathOf(name));
        }
        catch (InvalidDataException error)
        {
            SetAside(name, error.Message);
        }
        catch (Exception error) when (IsDiskTrouble(error))
        {
            SetAside(name, $"cannot be read ({error.Message.TrimEnd('.')})");
        }
        return null;
    }

    /// <exception cref="InvalidDataException">It is no file that the game could have written.</exception>
    static string ReadSaved(string path)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing && MissingTarget(path) is { } target)
            throw new InvalidDataException($"is a link to {target}, which is not there");
        if (!FileKinds.MayBeFile(kind))
            throw new InvalidDataException($"is {FileKinds.Described(kind)}, not a file");

        using var reader = new StreamReader(path);
        if (reader.BaseStream.Length > MostBytesRead)
            throw new InvalidDataException($"is larger than {MostBytesRead >> 20} MB, far more than the game writes");
        return reader.ReadToEnd();
    }

    public bool Exists(string name)
    {
        lock (gate)
            return unwritten.TryGetValue(name, out var text) ? text is not null : File.Exists(PathOf(name));
    }

    public void Write(string name, string text) => Queue(name, new Lazy<string>(text));

    /// <summary>
    /// For a text that takes a while to make: the writer makes it, so that no frame waits. It may never be made, if a
    /// newer write of the file comes first. What it is made from must not change after this call.
    /// </summary>
    public void Write(string name, Func<string> text) => Queue(name, new Lazy<string>(text, Remade));

    public void Delete(string name) => Queue(name, null);

    /// <summary>How long the last write of the file took, the making of its text included; zero before the first.</summary>
    public TimeSpan WriteTime(string name)
    {
        lock (gate)
            return writeTimes.GetValueOrDefault(name);
    }

    /// <summary>
    /// Moves a file that makes no sense out of the way, with a warning, so that it is not overwritten.
    /// </summary>
    /// <param name="why">What is wrong with it, after its name.</param>
    public void SetAside(string name, string why = "is unreadable")
    {
        Flush();
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => PathOf($"{name}.unreadable-{number}"))
            .First(path => !System.IO.Path.Exists(path));
        try
        {
            File.Move(PathOf(name), aside);
            Log.Warning($"{PathOf(name)} {why}; it is kept as {aside}.");
        }
        catch (Exception error) when (IsDiskTrouble(error))
        {
            Log.Warning($"{PathOf(name)} {why}, and cannot be set aside: {error.Message}");
        }
    }

    /// <summary>Blocks until every file has been written, or has failed once more.</summary>
    public void Flush()
    {
        lock (gate)
        {
            StartWriting();
            while (isWriting)
                Monitor.Wait(gate);
        }
    }

    public void Dispose()
    {
        Flush();
        claim?.Dispose();
    }

    /// <summary>Gives the files that could not be written another try, without waiting for it.</summary>
    internal void Retry()
    {
        lock (gate)
            StartWriting();
    }

    static bool IsDiskTrouble(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// A sharing violation, by the number of the system that gave it: each system's number means another trouble on
    /// the others.
    /// </summary>
    static bool IsHeldElsewhere(IOException error) =>
        SystemCode(error) == (OperatingSystem.IsWindows() ? 32 : OperatingSystem.IsMacOS() ? 35 : 11);

    /// <summary>No room for data or for names: Linux and macOS say so in one way, Windows in two.</summary>
    static bool IsDiskFull(Exception error) => error is IOException
        && (OperatingSystem.IsWindows() ? SystemCode(error) is 112 or 39 : SystemCode(error) is 28);

    /// <summary>Trouble with the disk that will not mend itself, as a full disk may.</summary>
    static bool IsLastingTrouble(Exception error) => IsDiskTrouble(error) && !IsDiskFull(error);

    /// <summary>The system's own number for a failure, as .NET keeps it.</summary>
    static int SystemCode(Exception error) => error.HResult & 0xFFFF;

    /// <summary>Where a link leads that leads to nothing; null for anything else but a loop of links.</summary>
    /// <exception cref="IOException">The links lead round in a loop.</exception>
    static string? MissingTarget(string path) =>
        File.ResolveLinkTarget(path, returnFinalTarget: true) is { Exists: false } target ? target.FullName : null;

    string PathOf(string name) => System.IO.Path.GetFileName(name) == name
        ? System.IO.Path.Combine(Path, name)
        : throw new ArgumentException($"\"{name}\" is not a plain file name.", nameof(name));

    FileStream? Claim()
    {
        // Unlike a full disk none of this mends itself, so all that was played would be lost.
        if (File.Exists(Path))
            throw Refusal(WhatIsThere());

        FileStream? claim = null;
        try
        {
            MakeFolder();
            claim = TakeLock();
            ProveWritable();
            return claim;
        }
        catch (IOException error) when (IsDiskFull(error))
        {
            Log.Warning($"Progress may not be saved in {Path}: {error.Message}");
            return claim;
        }
        catch
        {
            claim?.Dispose();
            throw;
        }
    }

    IOException Refusal(string cause, Exception? error = null) =>
        new($"Progress cannot be saved in {Path}: {cause}", error);

    /// <summary>Something other than a folder is there.</summary>
    string WhatIsThere()
    {
        if (new FileInfo(Path).LinkTarget is null)
            return "it is a file, not a folder.";
        try
        {
            return MissingTarget(Path) is { } target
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
            Directory.CreateDirectory(Path);
        }
        catch (Exception error) when (IsLastingTrouble(error))
        {
            // Where a file stands in the way, all that the system says is that a part of the path is missing.
            var above = System.IO.Path.GetDirectoryName(Path);
            while (above is not null && !File.Exists(above))
                above = System.IO.Path.GetDirectoryName(above);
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
        var path = PathOf(LockName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            throw new IOException($"Another copy of the game is using {Path}.", error);
        }
        catch (Exception error) when (IsLastingTrouble(error))
        {
            var cause = Directory.Exists(path) ? "it is a folder, not a file." : error.Message;
            throw new IOException($"Cannot take the lock {path}: {cause}", error);
        }
    }

    /// <summary>A lock open for reading proves nothing of writing: the folder may be read-only to this user.</summary>
    void ProveWritable()
    {
        try
        {
            File.Create(PathOf(ProbeName), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (IsLastingTrouble(error))
        {
            throw Refusal($"no file can be made in it. {error.Message}", error);
        }
    }

    void Queue(string name, Lazy<string>? text)
    {
        _ = PathOf(name);
        lock (gate)
        {
            unwritten[name] = text;
            StartWriting();
        }
    }

    void StartWriting()
    {
        hasNews = unwritten.Count > 0;
        if (isWriting || !hasNews)
            return;

        // A thread of its own: a busy pool must not hold a save up.
        isWriting = true;
        new Thread(WriteAll) { Name = "Saving" }.Start();
    }

    void WriteAll()
    {
        while (TakeBatch() is { } batch)
        {
            // A file that fails stays queued, and is tried again with the next write.
            foreach (var (name, text) in batch.Where(file => TryStore(file.Key, file.Value)))
            {
                lock (gate)
                {
                    if (ReferenceEquals(unwritten[name], text))
                        unwritten.Remove(name);
                }
            }
        }
    }

    KeyValuePair<string, Lazy<string>?>[]? TakeBatch()
    {
        lock (gate)
        {
            (isWriting, hasNews) = (hasNews, false);
            Monitor.PulseAll(gate);
            return isWriting ? [.. unwritten] : null;
        }
    }

    /// <summary>Any failure is the file's alone: it gets one line, and the game plays on.</summary>
    bool TryStore(string name, Lazy<string>? text)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            if (text is null)
                File.Delete(PathOf(name));
            else
                Replace(PathOf(name), text.Value);
            lock (gate)
            {
                failing.Remove(name);
                writeTimes[name] = Stopwatch.GetElapsedTime(started);
            }
            return true;
        }
        catch (Exception error)
        {
            bool isNew;
            lock (gate)
            {
                isNew = !failing.ContainsKey(name);
                failing[name] = error;
            }
            if (isNew)
                Report(name, error);
            return false;
        }
    }

    /// <summary>Trouble with the disk may mend itself; anything else is a fault in the program, and is named.</summary>
    void Report(string name, Exception error)
    {
        var reason = error.Message.ReplaceLineEndings(" ");
        if (IsDiskTrouble(error))
            Log.Warning($"Cannot save {PathOf(name)}: {reason}");
        else
            Log.Error($"Cannot save {PathOf(name)}: {error.GetType().Name}: {reason}");
    }

    static void Replace(string path, string text)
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

        // Else the next launch would refuse it, and the file it replaced with it.
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > MostBytes)
            throw new IOException($"its text would be larger than {MostBytes >> 20} MB, which the game does not read.");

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

    static void RemoveAfter(Exception error, string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception leftover) when (IsDiskTrouble(leftover))
        {
            throw new IOException($"{error.Message} {temporary} is left behind: {leftover.Message}", error);
        }
    }
}
