namespace Quenfold.Services.Ads;

/// <summary>Ads of one format, as far as their revenue goes.</summary>
public interface IPayingAds
{
    /// <summary>Carries the ad unit's id and the ad that earned.</summary>
    event Action<string, AdInfo>? RevenuePaid;
}

public interface ILoadedAds : IPayingAds
{
    event Action<AdInfo>? Loaded;
    event Action<AdError>? LoadFailed;
    event Action<AdInfo>? Clicked;
}

/// <summary>Ads that cover the game. Each is loaded, shown once and then spent.</summary>
public interface IFullScreenAds : ILoadedAds
{
    event Action<AdInfo>? Displayed;
    event Action<AdError>? DisplayFailed;
    event Action<AdInfo>? Hidden;

    void Load(string unitId);
    bool IsReady(string unitId);
    void Show(string unitId);
}

public interface IRewardedAds : IFullScreenAds
{
    /// <summary>Comes before <see cref="IFullScreenAds.Hidden"/>, and only for an ad that was watched out.</summary>
    event Action<AdInfo>? RewardReceived;
}

public enum BannerPosition { BottomCentre }

public interface IBannerAds : ILoadedAds
{
    event Action<AdInfo>? Expanded;
    event Action<AdInfo>? Collapsed;

    /// <summary>Makes a hidden banner, which loads by itself.</summary>
    void Create(string unitId, BannerPosition position);

    void SetBackgroundColor(string unitId, Color color);
    void Show(string unitId);
    void Hide(string unitId);
}
