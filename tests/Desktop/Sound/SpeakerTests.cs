/*
 * Checks where Speaker looks for a PipeWire server, using a temporary folder in place of the real
 * ones. Each case builds a set of environment variables, puts a socket or a plain file at one
 * place, and asks whether it is found. The variables and the system folder are passed in, so the
 * machine's own settings play no part.
 */
using System.Net.Sockets;
using Quenfold.Desktop.Sound;

namespace Quenfold.Tests.Desktop.Sound;

public sealed class SpeakerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no socket is left over from another.
    /// </summary>
    readonly TempFolder folder = new();

    public enum Entry { Socket, File }

    /// <param name="variables">Set beside HOME, which names the folder home; ~ stands for the test's folder.</param>
    /// <param name="place">Where the socket or file is, in the test's folder; the system's folder is system.</param>
    [Theory]
    [InlineData("XDG_RUNTIME_DIR=~/user", "user/pipewire-0", Entry.Socket, true)]
    [InlineData("PIPEWIRE_RUNTIME_DIR=~/own", "own/pipewire-0", Entry.Socket, true)]
    [InlineData("", "system/pipewire-0", Entry.Socket, true)]
    [InlineData("", "home/pipewire-0", Entry.Socket, false)]
    [InlineData("PIPEWIRE_REMOTE=~/elsewhere/server", "elsewhere/server", Entry.Socket, true)]
    [InlineData("XDG_RUNTIME_DIR=~/user", "user/pipewire-1", Entry.Socket, false)]
    [InlineData("", "nowhere/pipewire-0", Entry.Socket, false)]
    [InlineData("PIPEWIRE_RUNTIME_DIR=~/own XDG_RUNTIME_DIR=~/user", "user/pipewire-0", Entry.Socket, false)]
    [InlineData("XDG_RUNTIME_DIR=~/user USERPROFILE=~/profile", "profile/pipewire-0", Entry.Socket, false)]
    [InlineData("XDG_RUNTIME_DIR=~/user", "user/pipewire-0", Entry.File, false)]
    [InlineData("XDG_RUNTIME_DIR=~/user PIPEWIRE_REMOTE=pipewire-1,server", "system/server", Entry.Socket, true)]
    [InlineData("PIPEWIRE_REMOTE=pipewire-1,~/elsewhere/server", "elsewhere/server", Entry.Socket, true)]
    public void A_pipewire_server_is_found_where_its_clients_look_for_it(
        string variables, string place, Entry entry, bool found)
    {
        // HOME is set in each case, so the one with a socket in home shows that this folder is not
        // searched.
        var environment = new Dictionary<string, string> { ["HOME"] = Folder("home") };
        // Dropping empty entries lets "" mean no settings. A setting must hold one = and no space.
        foreach (var setting in variables.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            environment[setting.Split('=')[0]] = setting.Split('=')[1].Replace("~", folder.Path);
        var path = Path.Combine(folder.Path, place);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Binding alone creates the socket's entry on disk, and nothing listens on it, so it has
        // to be found by its presence and not by connecting.
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        if (entry == Entry.Socket)
            server.Bind(new UnixDomainSocketEndPoint(path));
        else
            File.WriteAllText(path, "");

        // An unset variable reads as null. With pipewire-1,server the names are tried in turn, and
        // server turns up in the system folder although XDG_RUNTIME_DIR names another.
        Assert.Equal(found, Speaker.HasPipeWireSocket(environment.GetValueOrDefault, Folder("system")));
    }

    public void Dispose() => folder.Dispose();

    string Folder(string name) => Directory.CreateDirectory(Path.Combine(folder.Path, name)).FullName;
}
