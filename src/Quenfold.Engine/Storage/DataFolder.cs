using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Quenfold.Engine.Storage;

/// <summary>
/// The folder of saved files. A worker writes them, so no frame waits for the disk, and each write replaces the file
/// in one step: a kill at any moment leaves the old text or the new one.
/// </summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>A text whose making failed is made anew at the next try, rather than failing as before.</summary>
    const LazyThreadSafetyMode Remade = LazyThreadSafetyMode.PublicationOnly;

    readonly FolderClaim claim;
    readonly object gate = new();

    /// <summary>Texts that are not on disk yet, by file name; null deletes the file.</summary>
    readonly OrderedDictionary<string, Lazy<string>?> unwritten = [];

    /// <summary>How long the last write of each file took, its text included.</summary>
    readonly Dictionary<string, TimeSpan> writeTimes = [];

    /// <summary>Why the last write of each file that failed did so. Each has had its warning.</summary>
    readonly Dictionary<string, Exception> failing = [];

    /// <summary>
    /// Texts that files held, to be kept beside them before they are replaced, in the order given. A file stays as it
    /// is while one of its own waits here.
    /// </summary>
    readonly List<Found> unkept = [];

    /// <summary>What the files hold that are not the player's progress, by name.</summary>
    readonly Dictionary<string, string> contents = [];

    bool isWriting;
    bool hasNews;

    /// <exception cref="IOException">
    /// Another copy of the game is using the folder, or it can never hold saves: it cannot be made, its lock cannot be
    /// taken, or nothing can be written in it. A full disk may yet have room, and is no reason.
    /// </exception>
    internal DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        claim = new FolderClaim(Path);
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
                var failed = unwritten.Keys.Where(failing.ContainsKey).ToList();
                if (failed.Count == 0)
                    return null;

                // Progress first: the loss of anything else is less.
                var name = failed.FirstOrDefault(file => !contents.ContainsKey(file)) ?? failed[0];
                var lost = contents.GetValueOrDefault(name, "The latest progress");
                return $"{lost} could not be saved in {Path}: {CauseOf(failing[name])}.";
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
            return SavedFile.Read(PathOf(name));
        }
        catch (InvalidDataException error)
        {
            SetAside(name, error.Message);
        }
        catch (Exception error) when (DiskTrouble.Is(error))
        {
            SetAside(name, $"cannot be read ({DiskTrouble.Cause(error, denied: "this user may not read it")})");
        }
        return null;
    }

    public bool Exists(string name)
    {
        lock (gate)
            return unwritten.TryGetValue(name, out var text) ? text is not null : SavedFile.Exists(PathOf(name));
    }

    public void Write(string name, string text) => Queue(name, new Lazy<string>(text));

    /// <summary>
    /// For a text that takes a while to make: the writer makes it, so that no frame waits. It may never be made, if a
    /// newer write of the file comes first. What it is made from must not change after this call.
    /// </summary>
    public void Write(string name, Func<string> text) => Queue(name, new Lazy<string>(text, Remade));

    public void Delete(string name) => Queue(name, null);

    /// <summary>Says what a file holds that is not the player's progress, for the line that tells of its loss.</summary>
    /// <param name="holds">What it holds, to begin a sentence.</param>
    public void Describe(string name, string holds)
    {
        lock (gate)
            contents[name] = holds;
    }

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
        SavedFile.SetAside(PathOf(name), why);
    }

    /// <summary>
    /// Keeps a text that a file held, so that nothing of it is lost when the file is replaced: beside it, as a new
    /// <c>NAME.unreadable-N</c>, with a warning. The file stays where it is, and is not replaced or deleted until the
    /// copy is on disk, so that a kill at any moment leaves the text in one of them. Blocks until the copy has been
    /// made, or has failed once more.
    /// </summary>
    /// <param name="why">What is wrong with it, after its name.</param>
    public void Keep(string name, string text, string why)
    {
        _ = PathOf(name);
        lock (gate)
            unkept.Add(new Found(name, text, why));
        Flush();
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
        claim.Dispose();
    }

    /// <summary>Gives the files that could not be written another try, without waiting for it.</summary>
    internal void Retry()
    {
        lock (gate)
            StartWriting();
    }

    string PathOf(string name) => System.IO.Path.GetFileName(name) == name
        ? System.IO.Path.Combine(Path, name)
        : throw new ArgumentException($"\"{name}\" is not a plain file name.", nameof(name));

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
        hasNews = unwritten.Count > 0 || unkept.Count > 0;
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
            KeepAll();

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
            claim.Complete();
            lock (gate)
            {
                if (unkept.Find(found => found.Name == name)?.Failure is { } failure)
                    ExceptionDispatchInfo.Throw(failure);
            }
            if (text is null)
                File.Delete(PathOf(name));
            else
                SavedFile.Replace(PathOf(name), text.Value);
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

    /// <summary>A copy that cannot be made yet holds back its file, and is tried again with the next write.</summary>
    void KeepAll()
    {
        Found[] copies;
        lock (gate)
            copies = [.. unkept];
        foreach (var found in copies)
        {
            var path = PathOf(found.Name);
            try
            {
                claim.Complete();
                var aside = SavedFile.Keep(path, found.Text);
                lock (gate)
                    unkept.Remove(found);
                Log.Warning($"{path} {found.Why}; it is kept as {aside}.");
            }
            catch (Exception error)
            {
                if (found.Failure is null)
                    Log.Warning($"{path} {found.Why}, and cannot be kept yet: {CauseOf(error)}; it stays as it is.");
                found.Failure = error;
            }
        }
    }

    /// <summary>Trouble with the disk may mend itself; anything else is a fault in the program, and is named.</summary>
    void Report(string name, Exception error)
    {
        if (DiskTrouble.Is(error))
            Log.Warning($"Cannot save {PathOf(name)}: {CauseOf(error)}.");
        else
            Log.Error($"Cannot save {PathOf(name)}: {error.GetType().Name}: {error.Message.ReplaceLineEndings(" ")}");
    }

    /// <summary>The folder is not made anew once it has gone: another copy may have started on it since.</summary>
    string CauseOf(Exception error) => claim.IsMade && !Directory.Exists(Path)
        ? "the folder has been deleted or moved"
        : DiskTrouble.Cause(error);

    /// <summary>A text that a file held, to be kept beside it.</summary>
    sealed record Found(string Name, string Text, string Why)
    {
        /// <summary>Why the last try to keep it failed; null before the first.</summary>
        public Exception? Failure { get; set; }
    }
}
