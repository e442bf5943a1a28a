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
        var strip = Display.ReservedBottom;
        game.Run(3);

        game.Tap(new Vector2(10, 10));
        Assert.Equal((switchedOn, switchedOn), (Pointer.PressedOnUi, strip > 0));
        Assert.Equal(strip, Display.ReservedBottom);
        Assert.Empty(game.Errors);
    }
}
