namespace Quenfold.Services.Ads.Placeholders;

/// <summary>A banner in a strip of its own along the bottom of the screen.</summary>
sealed class PlaceholderBanner(IPlaceholderArt art) : PlaceholderAds("banner"), IBannerAds
{
    const float Height = 64;

    UiRect? strip;
    Graphic? background;

    // A placeholder keeps its size.
    public event Action<AdInfo>? Expanded { add { } remove { } }
    public event Action<AdInfo>? Collapsed { add { } remove { } }

    public void Create(string unitId, BannerPosition position)
    {
        if (strip is not null)
            return;

        strip = CreateCanvas(SortOrder).AddRect("Strip", new UiRect
        {
            AnchorMin = Anchor.BottomLeft,
            AnchorMax = Anchor.BottomRight,
            Pivot = Anchor.Bottom,
            ExtraSize = new Vector2(0, Height),
        });
        strip.SetActive(false);
        background = art.Banner(strip);
        background.BlocksPointer = true;

        // Claimed now, while the game is still loading, so that the board does not jump when the banner appears.
        Display.ReservedBottom = Height;
        Mailbox.Post(() => RaiseLoaded(unitId));
    }

    public void SetBackgroundColor(string unitId, Color color) => background?.Color = color;

    public void Show(string unitId)
    {
        if (strip is null || strip.SceneObject.IsActive)
            return;

        strip.SetActive(true);
        Display.ReservedBottom = Height;
        ReportImpression(unitId);
    }

    public void Hide(string unitId)
    {
        strip?.SetActive(false);
        Display.ReservedBottom = 0;
    }
}
