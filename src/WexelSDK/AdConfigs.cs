using WexelSDK.DataModels;

namespace WexelSDK;

/// <summary>An ad configuration whose interstitial rules the remote configuration may override.</summary>
public static class AdConfigs
{
    static readonly PerRun<AdConfigData> Data = new(() => new AdConfigData());
    static readonly PerRun<Action?> Loaded = new();

    public static event Action? OnAdConfigLoaded
    {
        add => Loaded.Value += value;
        remove => Loaded.Value -= value;
    }

    public static AdConfigData ADConfigData => Data.Value;
    public static InterstitialLogic interLogic => ADConfigData.interstitial_logic ??= new InterstitialLogic();
    public static List<NetworkId> NetworkIds => ADConfigData.network_ids;

    /// <param name="adData">JSON. If it is empty, the overrides apply to what is already held.</param>
    public static void SetAdConfigs(string? adData)
    {
        if (!string.IsNullOrEmpty(adData))
            Data.Value = Json.Read<AdConfigData>(adData);

        // A remote false or zero cannot be told from a missing key, and so changes nothing.
        interLogic.is_first_level_on |= RemoteConfigs.Get<bool>("is_first_level_on");
        if (RemoteConfigs.Get<double>("time_interval") is not 0 and var interval)
            interLogic.time_interval = interval;
        if (RemoteConfigs.Get<int>("level_frequency") is not 0 and var frequency)
            interLogic.level_frequency = frequency;
        Loaded.Value?.Invoke();
    }
}
