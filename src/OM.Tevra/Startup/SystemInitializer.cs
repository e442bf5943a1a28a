using OM.Tevra.Ads;
using OM.Tevra.Configuration;
using OM.Tevra.Journeys;
using OM.Tevra.Remote;
using OM.Tevra.SceneLoading;
using OM.Tevra.UI.Loading;
using Quenfold.Services;
using Quenfold.Services.Attribution;
using Quenfold.Services.Social;
using WexelSDK;

namespace OM.Tevra.Startup;

/// <summary>Takes the application from its first scene to the stored level, one step a frame.</summary>
public sealed class SystemInitializer : Component
{
    static readonly PerRun<bool> Completed = new();

    public required IAttribution attributionObjectScript { get; init; }

    /// <summary>Set once everything but the loading screen is ready, and never cleared.</summary>
    public static bool SystemSetupCompleted => Completed.Value;

    static bool IsDebugBuild => GameSettings.GameSettingsSo!.isDebugBuild;

    /// <summary>Tells the backend this build's SDK identifiers. It must never carry a key or a token.</summary>
    public void SendSystemIDEvents() => Wexel.SendCustomEvent("sdk_ids", new CustomData()
        .AddObject("social_app_id", Application.Service<ISocial>().AppId)
        .AddObject("rewarded_id", AdConfig.RewardedID)
        .AddObject("interstitial_id", AdConfig.InterID)
        .AddObject("banner_id", AdConfig.BannerID)
        .AddObject("attribution_app_id", attributionObjectScript.AppId));

    protected override void OnFirstFrame() => StartRoutine(StartUp());

    IEnumerator<Wait> StartUp()
    {
        StartBackendClient();
        StartSdks();
        yield return Wait.NextFrame;

        // No time-out is needed: the client's start-up also ends when the backend does not answer.
        yield return Wait.Until(() => Wexel.isInit);

        RemoteManager.Required.SetupRemote();
        yield return Wait.NextFrame;

        UserJourneyReporter.Required.Setup();
        if (IsDebugBuild)
            SendSystemIDEvents();
        yield return Wait.NextFrame;

        Completed.Value = true;
        yield return Wait.Until(() => LoadingScreen.LoadingScreenCompleted);

        SceneController.Required.LoadGameScene(false);
    }

    static void StartBackendClient()
    {
        var client = Wexel.Instance ?? throw new InvalidOperationException($"The scene has no {nameof(Wexel)}.");
        client.environment = IsDebugBuild ? WexelEnvironment.Development : WexelEnvironment.Production;
        client.Init();
    }

    void StartSdks()
    {
        if (!IsDebugBuild && GameConfigsSO.GetGameConfigsSO()!.IsMmpActive)
            attributionObjectScript.SetUp(Installation.DeviceId);
        Application.Service<ISocial>().Initialize();
    }
}
