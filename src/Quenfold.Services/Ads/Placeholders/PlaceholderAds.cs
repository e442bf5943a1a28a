namespace Quenfold.Services.Ads.Placeholders;

/// <summary>What placeholders of every format share.</summary>
class PlaceholderAds(string format) : ILoadedAds
{
    /// <summary>Ads lie above everything that the game draws.</summary>
    protected const int SortOrder = 30_000;

    public event Action<string, AdInfo>? RevenuePaid;
    public event Action<AdInfo>? Loaded;

    // A placeholder is always in stock, and leads nowhere.
    public event Action<AdError>? LoadFailed { add { } remove { } }
    public event Action<AdInfo>? Clicked { add { } remove { } }

    protected AdInfo InfoOf(string unitId) => new()
    {
        UnitId = unitId,
        Format = format,
        NetworkName = "Placeholder",
        Revenue = 0,
        RevenuePrecision = "exact",
    };

    protected void RaiseLoaded(string unitId) => Loaded?.Invoke(InfoOf(unitId));
    protected void ReportImpression(string unitId) => Mailbox.Post(() => RevenuePaid?.Invoke(unitId, InfoOf(unitId)));

    protected Canvas CreateCanvas(int sortOrder)
    {
        var canvas = Canvas.Create($"Placeholder {format}", sortOrder);
        canvas.SceneObject.SurvivesLoads = true;
        return canvas;
    }
}
