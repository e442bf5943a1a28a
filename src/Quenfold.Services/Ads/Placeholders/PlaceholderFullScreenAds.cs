/*
 * Runs a cycle of one ad: Load puts it in stock, Show spends it and covers the screen, and Close
 * removes the canvas. Another Show then needs another Load. Events are posted to the mailbox, so
 * the state has already changed when handlers run.
 */
using System.Globalization;

namespace Quenfold.Services.Ads.Placeholders;

/// <summary>Covers the screen until it is closed. One with a countdown pays a reward when that ends.</summary>
sealed class PlaceholderFullScreenAds(string format, Func<UiRect, FullScreenView> draw)
    : PlaceholderAds(format), IRewardedAds
{
    const int CountdownSeconds = 5;

    bool isLoaded;
    Canvas? shown;

    public event Action<AdInfo>? Displayed;
    public event Action<AdError>? DisplayFailed;
    public event Action<AdInfo>? Hidden;
    public event Action<AdInfo>? RewardReceived;

    /// <summary>
    /// The flag is set in the posted step, so IsReady stays false until just before Loaded is
    /// raised.
    /// </summary>
    public void Load(string unitId) => Mailbox.Post(() =>
    {
        isLoaded = true;
        RaiseLoaded(unitId);
    });

    /// <summary>
    /// An ad loaded while another is on screen counts as ready only once that one closes.
    /// </summary>
    public bool IsReady(string unitId) => isLoaded && shown is null;

    public void Show(string unitId)
    {
        if (!IsReady(unitId))
        {
            Mailbox.Post(() => DisplayFailed?.Invoke(new AdError("No ad is ready.")));
            return;
        }

        isLoaded = false;
        shown = CreateCanvas(SortOrder + 1);
        shown.TakesAllInput = true;
        var view = draw(shown.Rect);
        view.Close.Clicked += () => Close(unitId);
        if (view.Countdown is { } countdown)
            shown.StartRoutine(CountDown(countdown, unitId));

        Mailbox.Post(() => Displayed?.Invoke(InfoOf(unitId)));
        ReportImpression(unitId);
    }

    // The game goes on as soon as it hears of the reward, so the ad must not outstay it.
    IEnumerator<Wait> CountDown(Label countdown, string unitId)
    {
        // Shows 5, 4, 3, 2, 1 for a second each, so the reward is due after five seconds.
        for (var left = CountdownSeconds; left > 0; left--)
        {
            countdown.Text = left.ToString(CultureInfo.InvariantCulture);
            yield return Wait.RealSeconds(1);
        }

        // Posted ahead of the Hidden that Close posts, because listeners expect the reward first.
        Mailbox.Post(() => RewardReceived?.Invoke(InfoOf(unitId)));
        Close(unitId);
    }

    void Close(string unitId)
    {
        shown?.SetActive(false);
        shown?.SceneObject.Destroy();
        shown = null;
        Mailbox.Post(() => Hidden?.Invoke(InfoOf(unitId)));
    }
}
