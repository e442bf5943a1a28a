using System.Runtime.InteropServices;

namespace Quenfold.Engine.Storage;

/// <summary>What a path names once its links are followed.</summary>
enum FileKind
{
    /// <summary>The system would not say, as for a loop of links; opening it says why.</summary>
    Unknown,
    Missing,
    File,
    Folder,
    NamedPipe,
    Device,
    Socket,
}

/// <summary>
/// Asks the system what a path names without opening it: opened, a named pipe waits for a writer. The platform's file
/// classes tell a file from a folder, and no more.
/// </summary>
static unsafe partial class FileKinds
{
    const int NoSuchEntry = 2, NotAFolder = 20;
    /// <summary>The bits of a mode that tell the kind, and their values.</summary>
    const int TypeBits = 0xF000;

    const int PlainType = 0x8000, FolderType = 0x4000, PipeType = 0x1000, CharacterDeviceType = 0x2000,
        BlockDeviceType = 0x6000, SocketType = 0xC000;

    // Linux's statx has one layout on every processor; macOS's stat has one since its inodes grew to 64 bits.
    const int StatusBytes = 256, LinuxModeOffset = 28, MacModeOffset = 4;
    const int CurrentFolder = -100, TypeWanted = 1;

    public static FileKind Of(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.File : FileKind.Missing;

        var status = stackalloc byte[StatusBytes];
        try
        {
            var (failed, modeOffset) = OperatingSystem.IsLinux()
                ? (statx(CurrentFolder, path, 0, TypeWanted, status) != 0, LinuxModeOffset)
                : (RuntimeInformation.ProcessArchitecture == Architecture.Arm64
                    ? stat(path, status) != 0
                    : stat64(path, status) != 0, MacModeOffset);
            if (failed)
                return Marshal.GetLastPInvokeError() is NoSuchEntry or NotAFolder ? FileKind.Missing : FileKind.Unknown;

            return (*(ushort*)(status + modeOffset) & TypeBits) switch
            {
                PlainType => FileKind.File,
                FolderType => FileKind.Folder,
                PipeType => FileKind.NamedPipe,
                CharacterDeviceType or BlockDeviceType => FileKind.Device,
                SocketType => FileKind.Socket,
                _ => FileKind.Unknown,
            };
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return FileKind.Unknown;
        }
    }

    /// <summary>
    /// Whether it is safe to open as a file: it is one, or nothing is there yet, or the system would not say, and the
    /// open itself tells why.
    /// </summary>
    public static bool MayBeFile(FileKind kind) => kind is FileKind.File or FileKind.Missing or FileKind.Unknown;

    /// <summary>In words, after "is".</summary>
    public static string Described(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        _ => "not there",
    };

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, byte* status);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int stat(string path, byte* status);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", SetLastError = true,
        StringMarshalling = StringMarshalling.Utf8)]
    private static partial int stat64(string path, byte* status);
}
