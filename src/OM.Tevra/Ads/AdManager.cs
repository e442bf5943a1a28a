/*
 * Brings the ad layer up and connects the SDK's callbacks to the handlers. OnCreate builds the
 * rewarded handler around the status component, and OnFirstFrame starts the StartAds routine if
 * the configuration allows ads. That routine waits for the backend, starts the mediation,
 * subscribes the handlers and lastly begins the polling for rewarded ads.
 */
using OM.Tevra.Configuration;
using OM.Tevra.Patterns;
using OM.Tevra.Utilities;
using WexelSDK;

namespace OM.Tevra.Ads;

/// <summary>Starts the ad layer, if the configuration allows ads, and holds a handler for each kind of ad.</summary>
public sealed class AdManager : Singleton<AdManager>
{
    const float BannerDelay = 0.2f;

    public required BannerHandler BannerHandler { get; init; }
    public InterHandler InterHandler { get; } = new();
    /// <summary>
    /// Null until OnCreate has run, like the handler below that is built from it.
    /// </summary>
    public RWStatusHandler rwStatusHandler { get; private set; } = null!;
    public RewardedVideoHandler RewardedVideoHandler { get; private set; } = null!;

    protected override void OnCreate()
    {
        rwStatusHandler = this.Get<RWStatusHandler>()
            ?? throw new InvalidOperationException($"\"{SceneObject}\" has no {nameof(RWStatusHandler)}.");
        RewardedVideoHandler = new RewardedVideoHandler(rwStatusHandler);
    }

    protected override void OnFirstFrame()
    {
        if (GameConfigsSO.GetGameConfigsSO()!.IsAdEnabled)
            StartRoutine(StartAds());
    }

    IEnumerator<Wait> StartAds()
    {
        yield return Wait.Until(static () => Wexel.isInit);

        // The user is optional: with no response from the backend, the mediation starts without a
        // user id.
        if (WexelBase._userResponse is { } user)
            AdMediationManager.SetUserID(user.user_id);
        AdMediationManager.Init(AdConfig.AppID, AdConfig.BannerID, AdConfig.InterID, AdConfig.RewardedID);

        AdMediationManager.OnMediationInitialized += OnAdsSdkInitializedEvent;
        AdMediationManager.OnRewardedVideoClosed += RewardedVideoHandler.RewardedAdResultCallback;
        AdMediationManager.OnBannerLoaded += BannerHandler.OnBannerLoaded;
        AdMediationManager.OnInterstitialClosed += InterHandler.OnInterstitialAdClosedEvent;
        AdMediationManager.OnInterstitialOpened += InterHandler.OnInterstitialAdOpenedEvent;
        AdMediationManager.OnRewardedVideoOpened += RewardedVideoHandler.OnRewardedVideoOpened;
        // Polling asks for the rewarded unit, whose id Init has stored above. Until it runs, the
        // status stays at its default, Unavailable.
        rwStatusHandler.Setup();
    }

    void OnAdsSdkInitializedEvent()
    {
        if (AdConfig.AllowsUnaskedAds)
            StartRoutine(Helper.InvokeAction(ShowBanner, BannerDelay));
    }

    /// <summary>
    /// Checks the switch again, because the player may have turned ads off during the delay.
    /// </summary>
    static void ShowBanner()
    {
        if (AdConfig.IsAdsEnable)
            AdMediationManager.SetActiveBanner(true);
    }
}
