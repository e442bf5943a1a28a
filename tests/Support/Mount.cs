using Playtest.Window;

namespace Quenfold.Tests.Support;

/// <summary>
/// A file system of a test's own over a folder: a small disk that can be filled, or the folder itself, read-only.
/// Root ignores the write bits of files and folders, but not these.
/// </summary>
public sealed class Mount : IDisposable
{
    const string Filler = "filler";

    static readonly Lazy<string?> Refusal = new(() => FindRefusal(Limit.Size));
    static readonly Lazy<string?> QuotaRefusal = new(() => FindRefusal(Limit.Quota));

    /// <summary>How many file systems are mounted there, one over the other.</summary>
    int layers = 1;

    Mount(string path) => Path = path;

    /// <summary>What runs out on a small disk that is filled.</summary>
    public enum Limit
    {
        /// <summary>The room of the disk itself.</summary>
        Size,

        /// <summary>A quota on the disk: not one of users, which root may exceed, but the disk's own.</summary>
        Quota,
    }

    public string Path { get; }

    /// <summary>Why a test cannot mount here, or null if it can.</summary>
    public static string? ReasonToSkip => Refusal.Value;

    /// <summary>Why a test with these arguments cannot run here: a disk that it names cannot be mounted.</summary>
    public static string? ReasonToSkipFor(object[]? arguments) =>
        ReasonToSkip ?? (arguments?.Contains(Limit.Quota) == true ? QuotaRefusal.Value : null);

    /// <summary>A disk of a few kilobytes in a new folder of that name.</summary>
    public static Mount SmallDisk(string path, Limit limit = Limit.Size)
    {
        Directory.CreateDirectory(path);
        if (limit == Limit.Quota)
            return QuotaDisk(path);
        ChildProcess.Run("mount", "-t", "tmpfs", "-o", "size=256k,nr_inodes=16", "tmpfs", path);
        return new Mount(path);
    }

    /// <summary>
    /// A disk of btrfs with room to spare, whose quota leaves a few kilobytes. Its image is kept in memory, on a tmpfs
    /// below it in the same folder.
    /// </summary>
    static Mount QuotaDisk(string path)
    {
        const string ImageSize = "16m";
        var image = System.IO.Path.Combine(path, "image");
        ChildProcess.Run("mount", "-t", "tmpfs", "-o", $"size={ImageSize}", "tmpfs", path);
        var disk = new Mount(path);
        try
        {
            ChildProcess.Run("truncate", "--size", ImageSize, image);
            ChildProcess.Run("mkfs.btrfs", "--quiet", "--mixed", image);
            ChildProcess.Run("mount", "-o", "loop", image, path);
            disk.layers++;
            ChildProcess.Run("btrfs", "quota", "enable", path);
            ChildProcess.Run("btrfs", "qgroup", "limit", "256k", path);
            return disk;
        }
        catch
        {
            disk.Dispose();
            throw;
        }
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

    /// <summary>Lazily, since a program may still hold a file there; the top one first.</summary>
    public void Dispose()
    {
        for (; layers > 0; layers--)
            ChildProcess.Run("umount", "--lazy", Path);
    }

    static string? FindRefusal(Limit limit)
    {
        if (!OperatingSystem.IsLinux())
            return "Mounting a file system for a test needs Linux.";
        using var folder = new TempFolder();
        try
        {
            SmallDisk(System.IO.Path.Combine(folder.Path, "disk"), limit).Dispose();
            return null;
        }
        catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return limit == Limit.Quota
                ? $"A disk with a quota for a test needs loop devices, btrfs and its tools: {error.Message}"
                : $"Mounting a file system for a test needs the right to mount, as root has: {error.Message}";
        }
    }
}
