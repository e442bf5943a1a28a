using OM.Tevra.Ads;
using OM.Tevra.Analytics;
using OM.Tevra.Configuration;
using OM.Tevra.Economy;
using OM.Tevra.Haptic;
using OM.Tevra.Journeys;
using OM.Tevra.Remote;
using OM.Tevra.SceneLoading;
using OM.Tevra.Startup;
using WexelSDK;

namespace Quenfold.Scenes;

/// <summary>The managers that live from the first scene to the exit.</summary>
public static class LastingObjects
{
    /// <summary>Whichever scene opens first builds them, so a level can be opened without the start-up.</summary>
    public static void BuildOnce()
    {
        if (GameManager.Instance is not null)
            return;

        Overlays.DebugAids().Add(new KeepAliveOnLoad());
        Keep(new Wexel
        {
            // The start-up calls Init once it has set the environment, so even the first request names the right one.
            initManually = true,
            isEnableCompliancePrompt = true,
            isLogModeActive = GameSettings.GameSettingsSo!.isDebugBuild,
            isNetworkCheckActive = Assets.Load<WexelSettingsSO>(WexelSettingsSO.AssetName)!.IsNetworkCheckActive,
        });
        Keep(new GameManager());
        Keep(new SceneController());
        Keep(new HapticManager());
        Keep(new CurrencyManager());
        Overlays.Toasts().Add(new KeepAliveOnLoad());
        KeepAdsAndAnalytics();
    }

    static void KeepAdsAndAnalytics()
    {
        var journeys = Assets.Load<UserJourneySystemSettingsSO>(UserJourneySystemSettingsSO.AssetName)!;
        Keep(new RemoteManager { _remoteInfoSos = [journeys] });
        Keep(new UserJourneyReporter { userJourneySystemSettingsSo = journeys });
        Keep(new AdMediationManager());
        Keep(new RWStatusHandler()).Add(new AdManager { BannerHandler = Keep(new BannerHandler()) });
        Keep(new ThirdPartyEventManager());
        Keep(new AnalyticsSdkController());
    }

    /// <summary>Puts a component on a lasting object of its own.</summary>
    static T Keep<T>(T component) where T : Component =>
        new SceneObject(typeof(T).Name).Add(new KeepAliveOnLoad()).Add(component);
}
