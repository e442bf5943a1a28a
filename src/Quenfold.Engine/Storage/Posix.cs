using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quenfold.Engine.Storage;

/// <summary>
/// The opens that .NET does not offer on Linux and macOS: one that cannot wait, as a named pipe's open waits for the
/// other end, and a lock on what is already there, which needs no room on the disk.
/// </summary>
static partial class Posix
{
    const int LockExclusive = 2, LockWithoutWaiting = 4, Unlock = 8;
    const int WouldWait = 11, MacWouldWait = 35;

    /// <summary>The flags differ between the two systems, but not between processors.</summary>
    static int OpenFlags => OperatingSystem.IsMacOS()
        ? 0x4 | 0x1000000
        : 0x800 | 0x80000;

    /// <summary>For reading, whatever is there: a named pipe or a device is opened at once, and its kind can be asked.</summary>
    /// <exception cref="IOException">The system's own failure, with its number, as .NET gives it.</exception>
    public static SafeFileHandle OpenWithoutWaiting(string path)
    {
        var handle = new SafeFileHandle(open(path, OpenFlags), ownsHandle: true);
        return handle.IsInvalid ? throw Failure(Marshal.GetLastPInvokeError(), path) : handle;
    }

    /// <summary>
    /// Holds the file or folder against any other open of it that locks so, .NET's <see cref="FileShare.None"/>
    /// included, in this process or another, until the lock is disposed, which closes the file. Null where another
    /// holds it, and the file is closed; a system that has no such locks, as some network disks, gives a lock all the
    /// same.
    /// </summary>
    public static IDisposable? TryLock(SafeFileHandle file)
    {
        if (flock((int)file.DangerousGetHandle(), LockExclusive | LockWithoutWaiting) == 0
            || Marshal.GetLastPInvokeError() != (OperatingSystem.IsMacOS() ? MacWouldWait : WouldWait))
            return new Held(file);
        file.Dispose();
        return null;
    }

    /// <summary>As .NET makes them, so that <see cref="DiskTrouble"/> sorts them alike.</summary>
    static Exception Failure(int code, string path)
    {
        var message = $"{Marshal.GetPInvokeErrorMessage(code)} : '{path}'";
        return code switch
        {
            1 or 13 => new UnauthorizedAccessException(message),
            2 => new FileNotFoundException(message, path),
            20 => new DirectoryNotFoundException(message),
            _ => new IOException(message, code),
        };
    }

    /// <summary>
    /// Unlocks before it closes: a child process that is being started holds a copy of every file until it runs its
    /// program, and the lock would stay with that copy.
    /// </summary>
    sealed class Held(SafeFileHandle file) : IDisposable
    {
        public void Dispose()
        {
            if (!file.IsClosed)
                _ = flock((int)file.DangerousGetHandle(), Unlock);
            file.Dispose();
        }
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int file, int operation);
}
