/*
 * Carries the SDK key and the ad unit ids of each store as a loadable asset, from which AdConfig
 * takes the key and the DRD units.
 */
namespace OM.Tevra.Ads;

/// <summary>The ad-mediation SDK's key and the ad units of both stores.</summary>
public sealed class AdConfigSO
{
    public const string AssetName = "AdConfigSO";

    const string NoUnit = "empty";

    public string AppID { get; set; } = "";
    public string IOS_RewardedID { get; set; } = NoUnit;
    public string IOS_InterID { get; set; } = NoUnit;
    public string IOS_BannerID { get; set; } = NoUnit;
    public string DRD_RewardedID { get; set; } = NoUnit;
    public string DRD_InterID { get; set; } = NoUnit;
    public string DRD_BannerID { get; set; } = NoUnit;

    /// <summary>
    /// A missing asset throws here, so callers need no null check.
    /// </summary>
    public static AdConfigSO Get() => Assets.Load<AdConfigSO>(AssetName)
        ?? throw new InvalidOperationException($"There is no asset \"{AssetName}\".");
}
