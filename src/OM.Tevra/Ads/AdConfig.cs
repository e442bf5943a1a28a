namespace OM.Tevra.Ads;

/// <summary>The ad layer's ids, fixed at the first use of the class, and the player's two stored ad switches.</summary>
public static class AdConfig
{
    // Whichever member is used first, the ids are copied then, and later changes of the asset are not seen.
    static readonly PerRun<Copied> Run = new(() => new Copied(AdConfigSO.Get()));

    public static AdConfigSO ADConfigSo => Run.Value._adConfigSo;
    public static string AppID => Run.Value.AppID;
    public static string RewardedID => Run.Value.RewardedID;
    public static string InterID => Run.Value.InterID;
    public static string BannerID => Run.Value.BannerID;

    public static bool IsAdsEnable
    {
        get => Switch("IsAdsEnable", 1);
        set => Preferences.SetInt("IsAdsEnable", value ? 1 : 0);
    }

    /// <summary>With it no ad shows, and a rewarded ad counts as watched at once.</summary>
    public static bool IsDebugAdsEnable
    {
        get => Switch("IsDebugAdsEnable", 0);
        set => Preferences.SetInt("IsDebugAdsEnable", value ? 1 : 0);
    }

    /// <summary>Whether the ads that the player does not ask for, banners and interstitials, may show.</summary>
    internal static bool AllowsUnaskedAds => IsAdsEnable && !IsDebugAdsEnable;

    static bool Switch(string key, int fallback)
    {
        _ = Run.Value;
        return Preferences.GetInt(key, fallback) != 0;
    }

    sealed class Copied(AdConfigSO asset)
    {
        public readonly AdConfigSO _adConfigSo = asset;
        public readonly string AppID = asset.AppID;
        public readonly string RewardedID = asset.DRD_RewardedID;
        public readonly string InterID = asset.DRD_InterID;
        public readonly string BannerID = asset.DRD_BannerID;
    }
}
