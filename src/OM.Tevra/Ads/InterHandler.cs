/*
 * Shows an interstitial on request and stops game time until it closes. ShowInterstitial passes
 * the request to AdMediationManager, whose opened and closed callbacks come back to the two event
 * methods here through AdManager's subscriptions. Opened and closed must come in pairs, because
 * the second undoes the time scale and the journey pause of the first.
 */
using OM.Tevra.Analytics;
using OM.Tevra.Journeys;

namespace OM.Tevra.Ads;

/// <summary>Shows interstitials, and holds the game while one is open.</summary>
public sealed class InterHandler
{
    public event Action? OnInterDisplayed;
    public event Action? OnInterClosed;

    public int TotalWatchedInterstitialCount
    {
        get => Preferences.GetInt("TotalWatchedInterstitialCount");
        set => Preferences.SetInt("TotalWatchedInterstitialCount", value);
    }

    public void ShowInterstitial()
    {
        if (!AdConfig.AllowsUnaskedAds)
            return;

        Log.Info("-----> Trying Show Inter");
        if (AdMediationManager.IsInterstitialReady())
        {
            AdMediationManager.ShowInterstitial();
            return;
        }

        // The next journey starts when an interstitial closes, so a missing one has to open and close too.
        AdToast.NotReady();
        OnInterstitialAdOpenedEvent();
        OnInterstitialAdClosedEvent();
    }

    public void OnInterstitialAdOpenedEvent()
    {
        Log.Info("-----> Opened Inter");
        UserJourneyReporter.Instance?.PauseTimer();
        SdkEventManager.LogADEvent(AdType.Inter, InteractionType.Tapped, TotalWatchedInterstitialCount);
        OnInterDisplayed?.Invoke();
        // Set after the listeners have run, so they still see the earlier time scale.
        Clock.TimeScale = 0;
    }

    public void OnInterstitialAdClosedEvent()
    {
        Log.Info("-----> Closed Inter");
        // Time runs again before the listeners are told, so what they start is not frozen.
        Clock.TimeScale = 1;
        UserJourneyReporter.Instance?.Continue();
        SdkEventManager.LogADEvent(AdType.Inter, InteractionType.Completed, TotalWatchedInterstitialCount);
        OnInterClosed?.Invoke();
        UserJourneyReporter.Instance?.LogUserJourneyStartEvent(true);
    }
}
