using System.Reflection;
using Quenfold.Services.Ads;

namespace Quenfold.Tests.Tevra.Ads;

/// <summary>An ad SDK whose ads do what the test says. Like a real one, it answers on the next frame.</summary>
sealed class ScriptedAdMediation : IAdMediation
{
    public event Action? Initialized;

    public List<string> Calls { get; } = [];
    public ScriptedAds Interstitial { get; } = new();
    public ScriptedAds Rewarded { get; } = new();
    public ScriptedAds Banner { get; } = new();
    public IPayingAds AppOpen { get; } = new ScriptedAds();
    public string Name => "scripted";
    public string Version => "7.0";

    IFullScreenAds IAdMediation.Interstitial => Interstitial;
    IRewardedAds IAdMediation.Rewarded => Rewarded;
    IBannerAds IAdMediation.Banner => Banner;

    public void SetSdkKey(string key) => Calls.Add($"key {key}");
    public void SetUserId(string id) => Calls.Add($"user {id}");
    public void ForbidSaleOfData(bool isForbidden) => Calls.Add($"do not sell {isForbidden}");
    public void RestrictByAge(bool isRestricted) => Calls.Add($"restricted {isRestricted}");
    public void SetUserConsent(bool hasConsent) => Calls.Add($"consent {hasConsent}");

    public void Initialize()
    {
        Calls.Add("initialize");
        Mailbox.Post(() => Initialized?.Invoke());
    }
}

/// <summary>The ads of one format.</summary>
sealed class ScriptedAds : IRewardedAds, IBannerAds
{
    static readonly AdInfo Ad = new() { NetworkName = "Network" };

    bool isLoaded;

    public event Action<string, AdInfo>? RevenuePaid;
    public event Action<AdInfo>? Loaded, Displayed, Hidden, RewardReceived;

    // Never raised, since the game only notes them; but a test sees whether they are heard.
#pragma warning disable CS0067
    public event Action<AdInfo>? Clicked, Expanded, Collapsed;
#pragma warning restore CS0067
    public event Action<AdError>? LoadFailed, DisplayFailed;

    public bool FailsToLoad { get; set; }
    public bool FailsToDisplay { get; set; }
    public bool IsShown { get; private set; }

    /// <summary>The names of the events that have a handler, in ordinal order.</summary>
    public IEnumerable<string> Heard => typeof(ScriptedAds).GetEvents()
        .Where(each => typeof(ScriptedAds).GetField(each.Name, BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(this) is not null)
        .Select(each => each.Name)
        .Order(StringComparer.Ordinal);

    /// <summary>The real time of each request for a load.</summary>
    public List<double> LoadTimes { get; } = [];

    /// <summary>The real time of each request to show.</summary>
    public List<double> ShowTimes { get; } = [];

    public void Load(string unitId)
    {
        LoadTimes.Add(Clock.RealTime);
        Mailbox.Post(() =>
        {
            isLoaded = !FailsToLoad;
            if (isLoaded)
                Loaded?.Invoke(Ad);
            else
                LoadFailed?.Invoke(new AdError("No fill"));
        });
    }

    public bool IsReady(string unitId) => isLoaded;

    public void Show(string unitId)
    {
        ShowTimes.Add(Clock.RealTime);
        (isLoaded, IsShown) = (false, !FailsToDisplay);
        Mailbox.Post(IsShown ? () => Displayed?.Invoke(Ad) : () => DisplayFailed?.Invoke(new AdError("Broken")));
    }

    public void Create(string unitId, BannerPosition position) => Load(unitId);
    public void SetBackgroundColor(string unitId, Color color) { }
    public void Hide(string unitId) => IsShown = false;

    public void Expire() => isLoaded = false;
    public void GrantReward() => Mailbox.Post(() => RewardReceived?.Invoke(Ad));
    public void Pay(string unitId, AdInfo ad) => Mailbox.Post(() => RevenuePaid?.Invoke(unitId, ad));

    public void Close()
    {
        IsShown = false;
        Mailbox.Post(() => Hidden?.Invoke(Ad));
    }
}
