namespace OM.Tevra.Ads;

/// <summary>Shows the banner shortly after its first load, unless the player's switches forbid it.</summary>
public sealed class BannerHandler : Component
{
    const float ShowDelay = 1;
    const int CanvasOrder = 1004;

    // The bar was measured on a tall phone, and keeps its share of the screen's height.
    static readonly CanvasScaling Scaling = new(new Vector2(1125, 2436), HeightWeight: 1);

    bool _isBannerLoaded;

    public SceneObject? bannerCanvas { get; private set; }

    public void OnBannerLoaded()
    {
        if (!AdConfig.IsAdsEnable)
            SetBannerActive(false);
        if (!_isBannerLoaded)
            StartBanner();
        _isBannerLoaded = true;
    }

    public void StartBanner() => StartRoutine(ShowWhenLoaded());

    public void SetBannerActive(bool value) => AdMediationManager.SetActiveBanner(value);

    /// <summary>Builds a blank bar where the banner goes.</summary>
    public void CreateBannerCanvas()
    {
        if (bannerCanvas.Exists())
            return;

        bannerCanvas = Canvas.Create("BannerCanvas", CanvasOrder, Transform, Scaling).SceneObject;
        bannerCanvas.AddRect("BannerImage", new UiRect
        {
            AnchorMin = Anchor.Bottom,
            AnchorMax = Anchor.Bottom,
            Pivot = Anchor.Bottom,
            ExtraSize = new Vector2(3000, 250),
        }).Add(new Image());
    }

    IEnumerator<Wait> ShowWhenLoaded()
    {
        if (AdConfig.IsAdsEnable)
        {
            while (!_isBannerLoaded)
                yield return Wait.NextFrame;
            yield return Wait.Seconds(ShowDelay);
        }

        var shows = AdConfig.AllowsUnaskedAds;
        SetBannerActive(shows);
        if (shows)
            yield return Wait.NextFrame;
    }
}
