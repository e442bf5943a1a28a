/*
 * Plain records for the ad configuration; AdConfigs.interLogic fills in interstitial_logic if it
 * is null.
 */
namespace WexelSDK.DataModels;

public sealed class AdConfigData
{
    public List<NetworkId> network_ids = [];
    public InterstitialLogic? interstitial_logic = new();
}

public sealed class InterstitialLogic
{
    public bool is_first_level_on;
    public double time_interval;
    public int level_frequency;
}

public sealed class NetworkId
{
    public string key = "";
    public List<string> value = [];
}
