using System.Text.Json;
using OM.Tevra.Ads;
using OM.Tevra.Configuration;
using OM.Tevra.Journeys;
using Playtest.Backend;
using Playtest.Headless;
using Quenfold.Services.Ads;
using Quenfold.Tests.Backend;
using Quenfold.Wiring;
using WexelSDK;

namespace Quenfold.Tests.Tevra.Ads;

/// <summary>The whole game with ads switched on, a scripted ad SDK and a backend on loopback.</summary>
sealed class AdGame : GameRun
{
    public AdGame(bool isDebugBuild = false) : this(new LoopbackBackend(), new ScriptedAdMediation())
    {
        GameConfigsSO.GetGameConfigsSO()!.IsAdEnabled = true;
        GameSettings.GameSettingsSo!.isDebugBuild = isDebugBuild;
    }

    AdGame(LoopbackBackend backend, ScriptedAdMediation sdk) : base(new GameOptions
    {
        ProvideServices = application => application.Provide<IAdMediation>(sdk),
        Environment =
        {
            [BackendSettings.UrlVariable] = backend.Url,
            [BackendSettings.AppIdVariable] = LoopbackBackend.AppId,
            [BackendSettings.SecretVariable] = backend.Secret,
        },
    }) => (Backend, Sdk) = (backend, sdk);

    public LoopbackBackend Backend { get; }
    public ScriptedAdMediation Sdk { get; }

    public InterHandler Interstitials => AdManager.Required.InterHandler;
    public RewardedVideoHandler Rewarded => AdManager.Required.RewardedVideoHandler;
    public UserJourneyReporter Journeys => UserJourneyReporter.Required;

    /// <summary>Launches and plays up to the first level's first frame.</summary>
    public void Start()
    {
        Launch();
        this.RunOnlineUntil(() => Stage.ActiveScene!.Name != Scenes.BootScene.Name);
        Step();
    }

    public void Play(float seconds) => this.RunOnline(seconds);

    /// <summary>The requests that the backend has, once nothing is left to send.</summary>
    public List<Received> Delivered()
    {
        Step();
        this.RunOnlineUntil(() => RequestQueueSystem.requestQueue.Count == 0);
        return Backend.Accepted;
    }

    /// <summary>The delivered events whose names start so, each as "name key=value key=value".</summary>
    public List<string> Events(string prefix) =>
    [
        .. Delivered()
            .Where(request => request.Endpoint == "event" && request.Kind.StartsWith(prefix, StringComparison.Ordinal))
            .Select(request => string.Join(' ', Bag(request["custom_data"])
                .Select(entry => $"{entry.Key}={entry.Value}")
                .Prepend(request.Kind))),
    ];

    public static Dictionary<string, string> Bag(string json) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(json)!;

    public override void Dispose()
    {
        base.Dispose();
        Backend.Dispose();
    }
}
