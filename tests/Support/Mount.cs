using Playtest.Window;

namespace Quenfold.Tests.Support;

/// <summary>
/// A file system of a test's own over a folder: a small disk that can be filled, or the folder itself, read-only.
/// Root ignores the write bits of files and folders, but not these.
/// </summary>
public sealed class Mount : IDisposable
{
    const string Filler = "filler";

    static readonly Lazy<string?> Refusal = new(FindRefusal);

    Mount(string path) => Path = path;

    public string Path { get; }

    /// <summary>Why a test cannot mount here, or null if it can.</summary>
    public static string? ReasonToSkip => Refusal.Value;

    /// <summary>A disk of a few kilobytes in a new folder of that name.</summary>
    public static Mount SmallDisk(string path)
    {
        Directory.CreateDirectory(path);
        ChildProcess.Run("mount", "-t", "tmpfs", "-o", "size=256k,nr_inodes=16", "tmpfs", path);
        return new Mount(path);
    }

    /// <summary>
    /// The folder bound over itself, read-only. Files that were open stay as they were, since they belong to the
    /// mount below: a mount that a program writes to cannot be made read-only itself.
    /// </summary>
    public static Mount ReadOnly(string path)
    {
        ChildProcess.Run("mount", "--bind", "-o", "ro", path, path);
        return new Mount(path);
    }

    /// <summary>Takes the room that is left, for files and for names, until <see cref="MakeRoom"/>.</summary>
    public void Fill()
    {
        try
        {
            using var file = File.Create(System.IO.Path.Combine(Path, Filler));
            file.Write(new byte[1 << 20]);
        }
        catch (IOException)
        {
        }

        for (var number = 0; ; number++)
        {
            try
            {
                File.Create(System.IO.Path.Combine(Path, $"{Filler}-{number}")).Dispose();
            }
            catch (IOException)
            {
                return;
            }
        }
    }

    public void MakeRoom()
    {
        foreach (var file in Directory.GetFiles(Path, $"{Filler}*"))
            File.Delete(file);
    }

    /// <summary>Lazily, since a program may still hold a file there.</summary>
    public void Dispose() => ChildProcess.Run("umount", "--lazy", Path);

    static string? FindRefusal()
    {
        if (!OperatingSystem.IsLinux())
            return "Mounting a file system for a test needs Linux.";
        using var folder = new TempFolder();
        try
        {
            SmallDisk(System.IO.Path.Combine(folder.Path, "disk")).Dispose();
            return null;
        }
        catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"Mounting a file system for a test needs the right to mount, as root has: {error.Message}";
        }
    }
}
