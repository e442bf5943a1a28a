using Playtest.Backend;
using Playtest.Headless;
using Quenfold.Ads;
using Quenfold.Prompts;
using Quenfold.Services.Ads;
using Quenfold.Services.Ads.Placeholders;
using Quenfold.Services.Backend;
using Quenfold.Services.Social;
using WexelSDK;
using WexelSDK.DataModels;
using WexelSDK.UI;

namespace Quenfold.Tests.Backend;

/// <summary>The backend client alone in a scene, with its real HTTP layer, controller and prompts.</summary>
sealed class ClientRun : HeadlessRun
{
    public ClientRun(WexelSettingsSO settings, string? dataFolder = null, Wexel? client = null) : base(dataFolder)
    {
        var http = new HttpPoster();
        App.Provide<IHttpPoster>(http);
        App.Provide<IWexelController>(new DesktopWexelController(http, new ConsentPopUp()));
        App.Provide<IAdMediation>(Ads);
        App.Provide<ISocial>(new LoggingSocial { AppId = "social" });
        Assets.Register(WexelSettingsSO.AssetName, settings);
        Assets.Register(NetworkOfflinePrompt.AssetName, (Template)OfflinePrompt.Build);
        Client = Open(() => new SceneObject("Wexel").Add(client ?? new Wexel()));
    }

    public static WexelSettingsSO NoBackend => new() { AppID = LoopbackBackend.AppId };

    public Wexel Client { get; }
    public PlaceholderAdMediation Ads { get; } = new(new PlaceholderArt());

    public List<WexelRequest> SavedRequests =>
        [.. Json.Read<QueueData>(App.Data.Read(RequestQueueSystem.QUEUE_DATA_FILE)!).queue.OfType<WexelRequest>()];

    /// <summary>A run whose handshake has ended.</summary>
    public static ClientRun Started(WexelSettingsSO settings, string? dataFolder = null, Wexel? client = null)
    {
        var run = new ClientRun(settings, dataFolder, client);
        run.RunOnlineUntil(() => Wexel.isInit);
        return run;
    }

    public static void Report(params IEnumerable<string> events)
    {
        foreach (var name in events)
            Wexel.SendCustomEvent(name, "");
    }

    /// <summary>The button with this caption, if it is on the screen.</summary>
    public static Button? ButtonOf(string caption) =>
        Stage.Find<Canvas>()?.GetAllInChildren<Button>().FirstOrDefault(button => button.SceneObject.Name == caption);

    /// <summary>Runs until the queue is empty and each request has had its answer.</summary>
    public void Drain() => this.RunOnlineUntil(() => RequestQueueSystem.requestQueue.Count == 0);
}
