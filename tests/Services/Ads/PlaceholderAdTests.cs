/*
 * Tests the placeholder ads on a headless run, with a game button behind them to show which taps
 * get through. The constructor subscribes to the button and to the ad events, and all of them
 * write to one list, heard, so a test can compare what happened and in which order. Loading and
 * showing are answered on later frames, so the helpers step the run between calls. Tests clear
 * heard after the setup when only later events matter.
 */
using Playtest.Headless;
using Quenfold.Ads;
using Quenfold.Art;
using Quenfold.Services.Ads;
using Quenfold.Services.Ads.Placeholders;

namespace Quenfold.Tests.Services.Ads;

public sealed class PlaceholderAdTests : IDisposable
{
    const string Unit = "unit";

    readonly HeadlessRun run = new();
    readonly PlaceholderAdMediation sdk = new(new PlaceholderArt());
    readonly List<string> heard = [];
    readonly Button gameButton;

    public PlaceholderAdTests()
    {
        // The button covers the whole design size, so a tap that an ad lets through lands on it
        // nearly anywhere.
        gameButton = run.Open(() => Canvas.Create("Game").AddButton("Play", Palette.Green, Display.DesignSize));
        gameButton.Clicked += () => heard.Add("game clicked");
        sdk.Rewarded.RewardReceived += _ => heard.Add("reward");
        sdk.Banner.RevenuePaid += (_, ad) => heard.Add($"paid {ad.Revenue}");
        foreach (var ads in new[] { sdk.Interstitial, sdk.Rewarded })
        {
            ads.Displayed += _ => heard.Add("displayed");
            ads.DisplayFailed += _ => heard.Add("failed");
            ads.RevenuePaid += (_, ad) => heard.Add($"paid {ad.Revenue}");
            ads.Hidden += _ => heard.Add("hidden");
        }
    }

    /// <summary>Where the close button of a full-screen ad is.</summary>
    static Vector2 CloseButton => Display.Size - new Vector2(52);

    public void Dispose() => run.Dispose();

    [Fact]
    public void An_ad_answers_on_later_frames_and_shows_once_for_each_load()
    {
        sdk.Interstitial.Load(Unit);
        Assert.False(sdk.Interstitial.IsReady(Unit));
        run.Step();
        sdk.Interstitial.Show(Unit);
        Assert.Empty(heard);

        // Even after 30 seconds there is no "hidden": the ad stays until it is closed.
        run.Run(30);
        Assert.Equal(["displayed", "paid 0"], heard);

        CloseAd();
        // The one load was used up by the first showing, so this one fails.
        sdk.Interstitial.Show(Unit);
        run.Step();
        Assert.Equal(["displayed", "paid 0", "hidden", "failed"], heard);
    }

    [Fact]
    public void A_full_screen_ad_takes_all_input_until_it_is_gone()
    {
        Show(sdk.Interstitial);
        heard.Clear();

        // The key goes down while the ad is open and reads as not held. It is never reported
        // again, yet it reads as held once the ad is gone.
        Keyboard.Report('s', isDown: true);
        run.Tap(gameButton);
        Assert.False(Keyboard.IsHeld('s') || Pointer.WentDown || Pointer.WentUp);

        run.Tap(CloseButton);
        Assert.False(Pointer.WentDown || Pointer.WentUp);

        run.Tap(gameButton);
        Assert.True(Keyboard.IsHeld('s') && Pointer.WentDown);
        // Sorted, so the order of the two events does not matter. A single "game clicked" proves
        // that the first tap on the button was blocked.
        Assert.Equal(["game clicked", "hidden"], heard.Order());
    }

    [Theory]
    [InlineData(4.5f, "hidden")]
    [InlineData(5.5f, "reward hidden")]
    public void A_rewarded_ad_pays_only_when_its_countdown_has_run_out(float watched, string outcome)
    {
        Show(sdk.Rewarded);
        heard.Clear();
        // Stops game time, which must not stop the ad's countdown.
        Clock.TimeScale = 0;

        gameButton.TakesClicks = false;
        run.Run(watched);
        run.Tap(CloseButton);
        // Ten more seconds show that an ad closed at 4.5 seconds pays no reward afterwards.
        run.Run(10);

        Assert.Equal(outcome, string.Join(' ', heard));
    }

    [Fact]
    public void The_banner_claims_its_strip_before_it_shows_and_keeps_within_it()
    {
        sdk.Banner.Create(Unit, BannerPosition.BottomCentre);
        // Read before Show, so the strip must be reserved by Create alone. Showing twice is then
        // paid once, a tap one unit inside the strip stays with the banner, and one unit above it
        // reaches the game.
        var strip = Display.ReservedBottom;
        sdk.Banner.Show(Unit);
        sdk.Banner.Show(Unit);
        run.Tap(new Vector2(270, strip - 1));
        Assert.Equal(["paid 0"], heard);

        run.Tap(new Vector2(270, strip + 1));
        Assert.Equal(["paid 0", "game clicked"], heard);

        sdk.Banner.Hide(Unit);
        Assert.Equal(0, Display.ReservedBottom);
    }

    /// <summary>
    /// The first step lets the load finish, without which Show would fail; the second lets the ad
    /// appear and report it.
    /// </summary>
    void Show(IFullScreenAds ads)
    {
        ads.Load(Unit);
        run.Step();
        ads.Show(Unit);
        run.Step();
    }

    void CloseAd()
    {
        run.Tap(CloseButton);
        // The closing is reported by the next frame, so "hidden" is in the list when this returns.
        run.Step();
    }
}
