namespace OM.Tevra.Remote;

/// <summary>A record of settings that the backend may tune.</summary>
public class RemoteInfo;
