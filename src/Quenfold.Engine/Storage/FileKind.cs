using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quenfold.Engine.Storage;

/// <summary>What a path names once its links are followed.</summary>
enum FileKind
{
    /// <summary>The system would not say, as for a loop of links; opening it says why.</summary>
    Unknown,
    Missing,

    /// <summary>A folder on its way may not be searched by this user.</summary>
    OutOfReach,
    File,
    Folder,
    NamedPipe,
    Device,
    Socket,
}

/// <summary>The device and inode of a file, its own for as long as it lives, whatever its name.</summary>
readonly record struct FileIdentity(ulong Device, ulong Inode);

/// <summary>What the system tells of a file: its kind and, where it says, its identity.</summary>
readonly record struct FileStatus(FileKind Kind, FileIdentity? Identity = null);

/// <summary>
/// Asks the system what a path names without opening it: opened, a named pipe waits for a writer. The platform's file
/// classes tell a file from a folder, and no more: they answer on Windows, and where the system will not.
/// </summary>
static unsafe partial class FileKinds
{
    const int NotPermitted = 1, NoSuchEntry = 2, Denied = 13, NotAFolder = 20, NotImplemented = 38;

    /// <summary>The bits of a mode that tell the kind, and their values.</summary>
    const int TypeBits = 0xF000;

    const int PlainType = 0x8000, FolderType = 0x4000, PipeType = 0x1000, CharacterDeviceType = 0x2000,
        BlockDeviceType = 0x6000, SocketType = 0xC000;

    const int StatusBytes = 256, CurrentFolder = -100, OfTheHandle = 0x1000;

    /// <summary>The kind and the inode; the device comes with every answer.</summary>
    const uint Wanted = 0x1 | 0x100;

    // Linux's statx has one layout on every processor, and its stat one for each; macOS's stat has one since its
    // inodes grew to 64 bits.
    static readonly Layout Statx = new(Mode: 28, Inode: 32, Device: 136), MacStat = new(Mode: 4, Inode: 8, Device: 0);

    static readonly Layout? LinuxStat = RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => new(Mode: 24, Inode: 8, Device: 0),
        Architecture.Arm64 or Architecture.RiscV64 or Architecture.LoongArch64 => new(Mode: 16, Inode: 8, Device: 0),
        _ => null,
    };

    public static FileKind Of(string path) => StatusOf(path).Kind;

    /// <summary>
    /// What was opened, which may differ from what was asked of the path just before. Where the system will not say,
    /// it is taken for a file: its open waited for nothing.
    /// </summary>
    public static FileKind Of(SafeFileHandle file) => StatusOf(file).Kind;

    public static FileStatus StatusOf(string path) => Asked(path, null);

    public static FileStatus StatusOf(SafeFileHandle file) => Asked(null, file);

    /// <summary>In words, after "is".</summary>
    public static string Described(FileKind kind) => kind switch
    {
        FileKind.File => "a file",
        FileKind.Folder => "a folder",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        FileKind.OutOfReach => "out of this user's reach",
        _ => "not there",
    };

    /// <summary>
    /// What stands at a path where something else is wanted, in words after "is", its link told where it is one: "a
    /// device, not a folder", "a link to /x, which is not there". Null where nothing stands, or what is wanted.
    /// </summary>
    /// <param name="wanted">The kind that belongs there: a file or a folder.</param>
    public static string? DescribedAt(string path, FileKind wanted)
    {
        var kind = Of(path);
        var fits = kind == wanted || kind is FileKind.Unknown or FileKind.OutOfReach;
        if (new FileInfo(path).LinkTarget is null)
            return fits || kind == FileKind.Missing ? null : $"{Described(kind)}, not {Described(wanted)}";
        try
        {
            var target = File.ResolveLinkTarget(path, returnFinalTarget: true)!.FullName;
            return kind switch
            {
                FileKind.Missing => $"a link to {target}, which is not there",
                FileKind.OutOfReach => $"a link to {target}, which is out of this user's reach",
                _ => fits ? null : $"a link to {target}, {Described(kind)}, not {Described(wanted)}",
            };
        }
        catch (IOException)
        {
            return "a link that leads round in a loop";
        }
    }

    /// <summary>
    /// Asks statx first, then stat: a sandbox may refuse statx, as the seccomp profiles of older container runtimes
    /// do, and an older libc lacks it.
    /// </summary>
    static FileStatus Asked(string? path, SafeFileHandle? file)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            var handle = file is null ? CurrentFolder : (int)file.DangerousGetHandle();
            var status = stackalloc byte[StatusBytes];
            var answer = OperatingSystem.IsMacOS()
                ? Answered(() => RuntimeInformation.ProcessArchitecture == Architecture.Arm64
                        ? path is null ? fstat(handle, status) : stat(path, status)
                        : path is null ? fstat64(handle, status) : stat64(path, status),
                    status, MacStat)
                : Answered(() => statx(handle, path ?? "", path is null ? OfTheHandle : 0, Wanted, status), status,
                        Statx)
                    ?? (LinuxStat is { } layout
                        ? Answered(() => path is null ? fstat(handle, status) : stat(path, status), status, layout)
                        : null);
            if (answer is { } told)
                return told;
        }

        if (path is null)
            return new(FileKind.File);
        return new(Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.File : FileKind.Missing);
    }

    /// <summary>Null where the call is refused, or missing from the libc.</summary>
    static FileStatus? Answered(Func<int> ask, byte* status, Layout layout)
    {
        try
        {
            if (ask() != 0)
            {
                return Marshal.GetLastPInvokeError() switch
                {
                    NoSuchEntry or NotAFolder => new(FileKind.Missing),
                    Denied => new(FileKind.OutOfReach),
                    NotPermitted or NotImplemented => null,
                    _ => new(FileKind.Unknown),
                };
            }

            var device = OperatingSystem.IsMacOS()
                ? *(uint*)(status + layout.Device)
                : *(ulong*)(status + layout.Device);
            var kind = (*(ushort*)(status + layout.Mode) & TypeBits) switch
            {
                PlainType => FileKind.File,
                FolderType => FileKind.Folder,
                PipeType => FileKind.NamedPipe,
                CharacterDeviceType or BlockDeviceType => FileKind.Device,
                SocketType => FileKind.Socket,
                _ => FileKind.Unknown,
            };
            return new(kind, new(device, *(ulong*)(status + layout.Inode)));
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Where an answer keeps the mode, the inode and the device, in bytes from its start.</summary>
    readonly record struct Layout(int Mode, int Inode, int Device);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, byte* status);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int stat(string path, byte* status);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", SetLastError = true,
        StringMarshalling = StringMarshalling.Utf8)]
    private static partial int stat64(string path, byte* status);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fstat(int file, byte* status);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static partial int fstat64(int file, byte* status);
}
