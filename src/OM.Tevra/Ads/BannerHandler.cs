namespace OM.Tevra.Ads;

/// <summary>Shows the banner shortly after its first load, unless the player's switches forbid it.</summary>
public sealed class BannerHandler : Component
{
    const float ShowDelay = 1;
    const int CanvasOrder = 1004;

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

        // The bar was measured on a screen of this height, and scales with the screen's height.
        const float ReferenceHeight = 2436;
        var size = new Vector2(3000, 250) / ReferenceHeight;

        bannerCanvas = Canvas.Create("BannerCanvas", CanvasOrder, Transform).SceneObject;
        bannerCanvas.AddRect("BannerImage", new UiRect
        {
            AnchorMin = Anchor.Bottom,
            AnchorMax = Anchor.Bottom with { Y = size.Y },
            Pivot = Anchor.Bottom,
            ExtraSize = new Vector2(size.X * Display.DesignSize.Y, 0),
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

        SetBannerActive(AdConfig.AllowsUnaskedAds);
    }
}
