namespace OM.Tevra.Ads;

/// <summary>The ad layer's ids, fixed at their first use, and the player's two stored ad switches.</summary>
public static class AdConfig
{
    static readonly PerRun<AdConfigSO> _adConfigSo = new(AdConfigSO.Get);

    static readonly PerRun<(string App, string Rewarded, string Inter, string Banner)> Ids = new(() =>
        (ADConfigSo.AppID, ADConfigSo.DRD_RewardedID, ADConfigSo.DRD_InterID, ADConfigSo.DRD_BannerID));

    public static AdConfigSO ADConfigSo => _adConfigSo.Value;
    public static string AppID => Ids.Value.App;
    public static string RewardedID => Ids.Value.Rewarded;
    public static string InterID => Ids.Value.Inter;
    public static string BannerID => Ids.Value.Banner;

    public static bool IsAdsEnable
    {
        get => Preferences.GetInt("IsAdsEnable", 1) != 0;
        set => Preferences.SetInt("IsAdsEnable", value ? 1 : 0);
    }

    /// <summary>With it no ad shows, and a rewarded ad counts as watched at once.</summary>
    public static bool IsDebugAdsEnable
    {
        get => Preferences.GetInt("IsDebugAdsEnable") != 0;
        set => Preferences.SetInt("IsDebugAdsEnable", value ? 1 : 0);
    }

    /// <summary>Whether the ads that the player does not ask for, banners and interstitials, may show.</summary>
    internal static bool AllowsUnaskedAds => IsAdsEnable && !IsDebugAdsEnable;
}
