/*
 * Drives the mediation SDK: starts it, keeps ads loaded, shows them and turns its callbacks into
 * the game's own. OnCreate hooks the handlers to the SDK, Init stores the ids and starts it, and
 * OnSdkInitializedEvent then asks for the first ads and creates the banner. After that a
 * full-screen ad that closes or cannot be displayed is replaced at once, while a failed load is
 * tried again after a growing delay. Callbacks and ids are shared static state behind Run, but the
 * retry counters belong to the component. Init has to come before any load or show, since those
 * read the ids.
 */
using OM.Tevra.Utilities;
using Quenfold.Services.Ads;

namespace OM.Tevra.Ads;

/// <summary>
/// The one place that loads and shows ads through the mediation SDK. It keeps an ad of each kind loaded, and passes on
/// the callbacks that the game cares about.
/// </summary>
public sealed class AdMediationManager : Component
{
    /// <summary>
    /// Limits the retry delay to 1 &lt;&lt; 6, which is 64.
    /// </summary>
    const int MostDoublings = 6;

    static readonly PerRun<Statics> Run = new(() => new Statics());

    /// <summary>
    /// Failed loads in a row, for each kind of ad. A successful load sets its counter back to 0, so
    /// the next failure starts with the shortest delay again.
    /// </summary>
    int rwRetryAttempt, interRetryAttempt;
    /// <summary>
    /// True from the reward until the ad is hidden, so that Hidden knows that a result has already
    /// been raised.
    /// </summary>
    bool isRewardedRecevied;

    public enum State { Success, Fail }

    /// <summary>
    /// Returned by ref, so += and -= at the caller change the stored delegate itself. The same goes
    /// for the callbacks below.
    /// </summary>
    public static ref Action? OnMediationInitialized => ref Run.Value.OnMediationInitialized;
    public static ref Action? OnInterstitialOpened => ref Run.Value.OnInterstitialOpened;
    public static ref Action? OnInterstitialClosed => ref Run.Value.OnInterstitialClosed;
    public static ref Action? OnRewardedVideoOpened => ref Run.Value.OnRewardedVideoOpened;
    public static ref Action? OnBannerLoaded => ref Run.Value.OnBannerLoaded;

    /// <summary>Raised exactly once for each rewarded ad.</summary>
    public static ref Action<State>? OnRewardedVideoClosed => ref Run.Value.OnRewardedVideoClosed;

    public static string appKey => Run.Value.Ids.App;
    public static string bannerUnitID => Run.Value.Ids.Banner;
    public static string interUnitID => Run.Value.Ids.Inter;
    public static string rewardedUnitID => Run.Value.Ids.Rewarded;

    public bool isDebugEnabled { get; init; }

    static IAdMediation Sdk => Application.Service<IAdMediation>();

    public static void Init(string appID, string bannerUnitID, string interUnitID, string rewardedUnitID)
    {
        // The ids go in first: the next line reads the key back through appKey, and the
        // initialised callback loads ads with the units.
        Run.Value.Ids = (appID, bannerUnitID, interUnitID, rewardedUnitID);
        Sdk.SetSdkKey(appKey);
        Sdk.Initialize();
    }

    public static void SetUserID(string id) => Sdk.SetUserId(id);

    public static bool IsRewardedAdReady() => Sdk.Rewarded.IsReady(rewardedUnitID);

    public static bool IsInterstitialReady()
    {
        var isReady = Sdk.Interstitial.IsReady(interUnitID);
        Log.Info($"IsInterstitialReady {isReady}");
        return isReady;
    }

    public static void ShowRewarded() => Sdk.Rewarded.Show(rewardedUnitID);

    public static void ShowInterstitial()
    {
        Log.Info("ShowInterstitial ");
        Sdk.Interstitial.Show(interUnitID);
    }

    public static void SetActiveBanner(bool active)
    {
        if (active)
            Sdk.Banner.Show(bannerUnitID);
        else
            Sdk.Banner.Hide(bannerUnitID);
    }

    public void LoadRewardedAd() => Sdk.Rewarded.Load(rewardedUnitID);

    public void LoadInterstitial()
    {
        Log.Info("LoadInterstitial");
        Sdk.Interstitial.Load(interUnitID);
    }

    /// <summary>The delay is game time, so a reload waits while an ad holds the game.</summary>
    public IEnumerator<Wait> InvokeAction(Action action, float delay) => Helper.InvokeAction(action, delay);

    /// <summary>
    /// The handlers must be attached before the SDK finishes starting, or the first loads would not
    /// be made.
    /// </summary>
    protected override void OnCreate()
    {
        Sdk.Initialized += OnSdkInitializedEvent;
        Follow(Sdk.Interstitial);
        Follow(Sdk.Rewarded);
        Follow(Sdk.Banner);
    }

    void OnSdkInitializedEvent()
    {
        LoadRewardedAd();
        LoadInterstitial();
        Sdk.Banner.Create(bannerUnitID, BannerPosition.BottomCentre);
        Sdk.Banner.SetBackgroundColor(bannerUnitID, Color.White);
        // Raised last, when the banner has been created, because AdManager's listener goes on to
        // show it.
        OnMediationInitialized?.Invoke();
    }

    void Follow(IFullScreenAds interstitial)
    {
        interstitial.Loaded += ad =>
        {
            Note("OnInterstitialLoadedEvent", ad);
            interRetryAttempt = 0;
        };
        interstitial.LoadFailed += error =>
        {
            Note("OnInterstitialLoadFailedEvent", error);
            Retry(LoadInterstitial, ++interRetryAttempt);
        };
        interstitial.Displayed += ad =>
        {
            Note("OnInterstitialDisplayedEvent", ad);
            OnInterstitialOpened?.Invoke();
        };

        // Heard like every other callback, though a click changes nothing.
        interstitial.Clicked += static _ => { };
        interstitial.Hidden += _ =>
        {
            OnInterstitialClosed?.Invoke();
            // ShowInterstitial does not load anything, so the next ad is asked for as soon as this
            // one is gone.
            LoadInterstitial();
        };
        interstitial.DisplayFailed += error =>
        {
            Note("OnInterstitialAdFailedToDisplayEvent", error);
            LoadInterstitial();
        };
    }

    void Follow(IRewardedAds rewarded)
    {
        rewarded.Loaded += ad =>
        {
            rwRetryAttempt = 0;
            Note("OnRewardedAdLoadedEvent", ad);
        };
        rewarded.LoadFailed += error =>
        {
            Retry(LoadRewardedAd, ++rwRetryAttempt);
            Note("OnRewardedAdLoadFailedEvent", error);
        };
        rewarded.Displayed += ad =>
        {
            OnRewardedVideoOpened?.Invoke();
            Note("OnRewardedAdDisplayedEvent", ad);
        };
        rewarded.Clicked += ad => Note("OnRewardedAdClickedEvent", ad);
        rewarded.Hidden += ad =>
        {
            // A reward has already raised Success, so only an ad closed without one raises Fail.
            // Reward then hidden gives Success alone; hidden with no reward gives Fail alone.
            if (!isRewardedRecevied)
                OnRewardedVideoClosed?.Invoke(State.Fail);
            isRewardedRecevied = false;
            LoadRewardedAd();
            Note("OnRewardedAdHiddenEvent", ad);
        };
        rewarded.DisplayFailed += error =>
        {
            // RewardedVideoHandler stays in Watching until a result arrives, so an ad that never
            // appeared has to report one too.
            OnRewardedVideoClosed?.Invoke(State.Fail);
            LoadRewardedAd();
            Note("OnRewardedAdFailedToDisplayEvent", error);
        };
        rewarded.RewardReceived += ad =>
        {
            isRewardedRecevied = true;
            OnRewardedVideoClosed?.Invoke(State.Success);
            Note("OnRewardedAdReceivedRewardEvent", ad);
        };
    }

    /// <summary>
    /// Uses no counters and so can be static: a failed banner load is logged but not retried here,
    /// and only Loaded is passed on to the game.
    /// </summary>
    static void Follow(IBannerAds banner)
    {
        banner.Loaded += ad =>
        {
            Note("OnBannerAdLoadedEvent", ad);
            OnBannerLoaded?.Invoke();
        };
        banner.LoadFailed += error => Note("OnBannerAdLoadFailedEvent", error);
        banner.Clicked += ad => Note("OnBannerAdClickedEvent", ad);
        banner.RevenuePaid += (_, ad) => Note("OnBannerAdRevenuePaidEvent", ad);
        banner.Expanded += ad => Note("OnBannerAdExpandedEvent", ad);
        banner.Collapsed += ad => Note("OnBannerAdCollapsedEvent", ad);
    }

    /// <summary>
    /// The delay doubles with each failure in a row: the first gives 2, the second 4, the sixth 64,
    /// and it stays at 64 from then on. Without the limit, the 31st failure would shift into the
    /// sign bit and give a negative delay.
    /// </summary>
    void Retry(Action load, int failures) => StartRoutine(InvokeAction(load, 1 << Math.Min(failures, MostDoublings)));

    static void Note(string callback, AdInfo ad) => Log.Info($"{callback} {ad.NetworkName}");
    static void Note(string callback, AdError error) => Log.Info($"{callback} {error.Message}");

    sealed class Statics
    {
        public (string App, string Banner, string Inter, string Rewarded) Ids = ("", "", "", "");
        public Action? OnMediationInitialized, OnBannerLoaded;
        public Action? OnInterstitialOpened, OnInterstitialClosed, OnRewardedVideoOpened;
        public Action<State>? OnRewardedVideoClosed;
    }
}
