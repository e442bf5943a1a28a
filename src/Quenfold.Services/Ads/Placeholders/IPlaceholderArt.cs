namespace Quenfold.Services.Ads.Placeholders;

/// <summary>Draws the placeholder ads, each filling the rectangle that it is given.</summary>
public interface IPlaceholderArt
{
    /// <returns>The banner's background.</returns>
    Graphic Banner(UiRect strip);

    FullScreenView Interstitial(UiRect screen);
    FullScreenView Rewarded(UiRect screen);
}

/// <param name="Countdown">Shows the seconds that are left until the reward, if there is one.</param>
public sealed record FullScreenView(Button Close, Label? Countdown = null);
