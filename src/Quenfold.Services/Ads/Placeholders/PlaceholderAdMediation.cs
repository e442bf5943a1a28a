/*
 * Offers one ad object per format and writes the privacy and identity settings to the log, where
 * they change nothing about the ads. Interstitial and rewarded ads share a class; the drawing
 * method handed over decides whether a countdown, and with it a reward, exists.
 */
namespace Quenfold.Services.Ads.Placeholders;

/// <summary>Stands in for an ad-mediation SDK: its ads are placeholders that earn nothing.</summary>
public sealed class PlaceholderAdMediation(IPlaceholderArt art) : IAdMediation
{
    public event Action? Initialized;

    public string Name => "placeholder";
    public string Version => "1.0.0";
    public IFullScreenAds Interstitial { get; } = new PlaceholderFullScreenAds("interstitial", art.Interstitial);
    public IRewardedAds Rewarded { get; } = new PlaceholderFullScreenAds("rewarded", art.Rewarded);
    public IBannerAds Banner { get; } = new PlaceholderBanner(art);
    public IPayingAds AppOpen { get; } = new PlaceholderAds("appopen");

    public void SetSdkKey(string key) => Log.Info("Ads: SDK key set");
    public void SetUserId(string id) => Log.Info($"Ads: user {id}");
    public void ForbidSaleOfData(bool isForbidden) => Log.Info($"Ads: do not sell {isForbidden}");
    public void RestrictByAge(bool isRestricted) => Log.Info($"Ads: age-restricted user {isRestricted}");
    public void SetUserConsent(bool hasConsent) => Log.Info($"Ads: user consent {hasConsent}");
    /// <summary>
    /// Posted, not raised inside the call, so a handler attached just after it still hears the
    /// event.
    /// </summary>
    public void Initialize() => Mailbox.Post(() => Initialized?.Invoke());
}
