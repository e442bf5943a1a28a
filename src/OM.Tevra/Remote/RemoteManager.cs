using OM.Tevra.Patterns;

namespace OM.Tevra.Remote;

/// <summary>Refreshes the game's remote values, once the backend client has its configuration.</summary>
public sealed class RemoteManager : Singleton<RemoteManager>
{
    public required IReadOnlyList<RemoteInfoSO> _remoteInfoSos { get; init; }

    public void SetupRemote()
    {
        foreach (var asset in _remoteInfoSos)
            asset.LoadRemoteValues();
    }
}
