namespace Quenfold.Services.Ads;

/// <summary>The ad-mediation SDK. Every event is raised on the main thread, on a later frame than its cause.</summary>
public interface IAdMediation
{
    event Action? Initialized;

    /// <summary>Short and in lower case: revenue reports name their origin by it.</summary>
    string Name { get; }

    string Version { get; }
    IFullScreenAds Interstitial { get; }
    IRewardedAds Rewarded { get; }
    IBannerAds Banner { get; }
    IPayingAds AppOpen { get; }

    void SetSdkKey(string key);
    void SetUserId(string id);
    void ForbidSaleOfData(bool isForbidden);
    void RestrictByAge(bool isRestricted);
    void SetUserConsent(bool hasConsent);
    void Initialize();
}
