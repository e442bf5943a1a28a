namespace WexelSDK;

/// <summary>Where the backend is, and how the game proves itself to it.</summary>
public sealed class WexelSettingsSO
{
    public const string AssetName = "WexelSettings";

    /// <summary>An https origin, or plain http on loopback. Without one nothing leaves the machine.</summary>
    public string BaseUrl = "";

    public string AppID = "";

    /// <summary>Signs each body. It is never sent, logged or saved.</summary>
    public string AppSecret = "";

    /// <summary>For the scene's <see cref="Wexel.isNetworkCheckActive"/>.</summary>
    public bool IsNetworkCheckActive;
}
