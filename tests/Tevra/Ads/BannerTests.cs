/*
 * Checks the banner at three levels: the placeholder in a plain game run, the SDK's banner in a
 * game with ads, and the blank bar of a lone BannerHandler. Where the SDK is involved, times are
 * real times measured from the banner's first load.
 */
using OM.Tevra.Ads;
using OM.Tevra.Configuration;
using Playtest.Headless;

namespace Quenfold.Tests.Tevra.Ads;

public class BannerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_placeholder_shows_only_with_ads_on_and_has_its_strip_before_the_level_opens(bool switchedOn)
    {
        using var game = new GameRun();
        if (switchedOn)
            GameConfigsSO.GetGameConfigsSO()!.IsAdEnabled = true;
        game.Boot();
        // Read straight after the boot and compared again later, so a strip that appears or
        // changes once the level is open fails.
        var strip = Display.ReservedBottom;
        game.Run(3);

        game.Tap(new Vector2(10, 10));
        Assert.Equal((switchedOn, switchedOn), (Pointer.PressedOnUi, strip > 0));
        Assert.Equal(strip, Display.ReservedBottom);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_banner_shows_after_the_SDKs_start_and_its_first_load_and_a_later_load_can_only_hide_it()
    {
        using var game = new AdGame();
        var banner = game.Sdk.Banner;
        game.Start();
        game.Play(2);
        banner.Load("");
        game.Play(2);

        var created = banner.LoadTimes[0];
        // Exactly two shows, 0.2 and 1 second after creation. The load made by hand after two
        // seconds must not add a third.
        Assert.Equal([0.2, 1], banner.ShowTimes.Select(time => Math.Round(time - created, 1)));
        Assert.True(banner.IsShown);

        AdConfig.IsAdsEnable = false;
        banner.Load("");
        game.Step();
        Assert.False(banner.IsShown);
    }

    [Theory]
    [InlineData(1125, 2436)]
    [InlineData(1920, 1218)]
    [InlineData(540, 1920)]
    public void The_blank_bar_is_built_once_and_scales_with_the_screens_height(float width, float height)
    {
        using var run = new HeadlessRun();
        var handler = run.Open(() => new SceneObject("Banner").Add(new BannerHandler()));
        handler.CreateBannerCanvas();
        handler.CreateBannerCanvas();
        Display.Size = new Vector2(width, height);

        var bar = Assert.Single(handler.GetAllInChildren<Image>()).Rect;
        // Sizes refer to a height of 2436. At 1920 by 1218 they halve: the bar is 125 high and its
        // right edge lies at 960 + 750 = 1710.
        var (top, side) = (250 * height / 2436, width / 2 + 1500 * height / 2436);
        Assert.True(bar.Contains(new Vector2(width / 2, 1)) && bar.Contains(new Vector2(side - 1, top - 1)));
        Assert.False(bar.Contains(new Vector2(width / 2, top + 1)) || bar.Contains(new Vector2(side + 1, 1)));
    }
}
