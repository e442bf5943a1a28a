using System.Net.Sockets;
using Quenfold.Desktop.Sound;

namespace Quenfold.Tests.Desktop.Sound;

public sealed class SpeakerTests : IDisposable
{
    readonly TempFolder folder = new();

    /// <param name="socket">Where the server's socket is, in the folder that a variable or the system names.</param>
    [Theory]
    [InlineData("XDG_RUNTIME_DIR", "user/pipewire-0", true)]
    [InlineData("PIPEWIRE_RUNTIME_DIR", "own/pipewire-0", true)]
    [InlineData("", "system/pipewire-0", true)]
    [InlineData("HOME", "home/pipewire-0", true)]
    [InlineData("PIPEWIRE_REMOTE", "elsewhere/server", true)]
    [InlineData("XDG_RUNTIME_DIR", "user/pipewire-1", false)]
    [InlineData("", "nowhere/pipewire-0", false)]
    public void A_pipewire_server_is_found_where_its_clients_look_for_it(string variable, string socket, bool found)
    {
        var environment = new Dictionary<string, string> { ["HOME"] = Folder("home") };
        var path = Path.Combine(folder.Path, socket);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint(path));
        if (variable != "")
            environment[variable] = variable == "PIPEWIRE_REMOTE" ? path : Path.GetDirectoryName(path)!;

        var places = Speaker.PipeWireSockets(environment.GetValueOrDefault, Folder("system"));

        Assert.Equal(found, places.Any(File.Exists));
    }

    public void Dispose() => folder.Dispose();

    string Folder(string name) => Directory.CreateDirectory(Path.Combine(folder.Path, name)).FullName;
}
