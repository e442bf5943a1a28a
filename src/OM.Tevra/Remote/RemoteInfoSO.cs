using System.Text.Json;
using WexelSDK;

namespace OM.Tevra.Remote;

/// <summary>An asset that the <see cref="RemoteManager"/> refreshes during the start-up.</summary>
public abstract class RemoteInfoSO
{
    public abstract void LoadJSONData();
    public abstract void LoadRemoteValues();
}

/// <summary>Holds a record from the remote configuration, or else from the JSON shipped with the game.</summary>
public abstract class RemoteInfoSO<T> : RemoteInfoSO where T : RemoteInfo, new()
{
    /// <summary>What readers see until the first refresh.</summary>
    public T remoteInfo = new();

    public required string remoteKey { get; init; }

    /// <summary>The text of the local default.</summary>
    public required string jsonFile { get; init; }

    public T RemoteInfo => remoteInfo;
    public string ConvertCurrentInfoToJSON => Json.Write(remoteInfo);

    /// <summary>The record is replaced as a whole: what the JSON leaves out takes the type's own defaults.</summary>
    public override void LoadRemoteValues()
    {
        if (RemoteConfigs.Get(remoteKey, out T? remote))
            remoteInfo = remote;
        else
            LoadJSONData();
    }

    public override void LoadJSONData() => remoteInfo = GetJSONFileData();

    /// <exception cref="JsonException">The local default is not such a record.</exception>
    public T GetJSONFileData()
    {
        try
        {
            return Json.Read<T>(jsonFile);
        }
        catch (JsonException error)
        {
            throw new JsonException($"The local default of \"{remoteKey}\" does not parse: {error.Message}", error);
        }
    }
}
