/*
 * Runs the real start-up, from the loading screen to the first level, without a display. Most
 * tests create a GameRun, change preferences or settings, and only then boot or launch, since
 * start-up reads them. Two tests look at a loading or splash screen by itself, and their timings
 * come from the run's own clock.
 */
using OM.Tevra.Configuration;
using OM.Tevra.SceneLoading;
using OM.Tevra.Startup;
using OM.Tevra.Storage;
using OM.Tevra.UI.Loading;
using Playtest.Headless;
using Quenfold.Scenes;
using Quenfold.Services.Social;

namespace Quenfold.Tests.Tevra.Startup;

public sealed class StartUpTests
{
    /// <summary>
    /// Scene names have two digits, and a level below 1 leads to the first scene.
    /// </summary>
    [Theory]
    [InlineData(1, "01")]
    [InlineData(9, "09")]
    [InlineData(32, "32")]
    [InlineData(-5, "01")]
    public void The_loading_screen_leads_to_the_stored_level(int level, string scene)
    {
        using var run = new GameRun(new GameOptions { Seed = level });
        PlayerPrefKeys.CurrentLevel = level;

        Assert.InRange(run.Boot(), 1.3f, 2.45f);

        Assert.Equal(scene, Stage.ActiveScene!.Name);
        Assert.Null(Stage.Find<LoadingScreen>());
        // The controller outlives the switch to the level, and there must still be just one.
        Assert.Single(Stage.FindAll<SceneController>());
        Assert.True(Display.StaysAwake);
        Assert.Empty(run.Errors.Concat(run.Warnings));
    }

    /// <summary>
    /// Attribution needs both a release build and the wish for it, while the social service is
    /// initialized in each case.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Attribution_is_set_up_only_in_a_release_build_that_wants_it(bool debug, bool wanted, bool isSetUp)
    {
        using var run = new GameRun();
        GameSettings.GameSettingsSo!.isDebugBuild = debug;
        GameConfigsSO.GetGameConfigsSO()!.IsMmpActive = wanted;

        run.Boot();

        Assert.Equal(isSetUp, run.Lines.Any(line => line.Text.StartsWith("Attribution: set up")));
        Assert.True(Application.Service<ISocial>().IsInitialized);
    }

    [Fact]
    public void A_muted_game_starts_muted()
    {
        using var run = new GameRun();
        PlayerPrefKeys.SoundState = false;

        run.Launch();

        Assert.Equal(0, Listener.Volume);
    }

    [Fact]
    public void The_bar_waits_ten_seconds_for_a_start_up_that_never_ends_and_then_fills()
    {
        // Nothing here runs the system set-up, so the bar stops short of full and waits for its
        // time limit.
        using var run = new HeadlessRun();
        var screen = run.Open(LoadingScreens.Loading);
        run.RunUntil(() => screen.filledImage.FillAmount >= 0.7f);

        // Ten seconds of waiting and the last stretch of filling make about 10.3.
        Assert.Equal(10.3f, run.RunUntil(() => LoadingScreen.LoadingScreenCompleted), 0.07f);
        Assert.Equal(1, screen.filledImage.FillAmount);
        Assert.False(SystemInitializer.SystemSetupCompleted);
    }

    [Fact]
    public void The_splash_screen_shows_the_product_and_its_dots_come_and_go()
    {
        using var run = new GameRun();
        var splash = run.Open(() => LoadingScreens.Splash(Canvas.Create("Splash")));

        // The text is read before each wait, at 0, 0.5, 1, 1.5 and 2 seconds, so the fifth reading
        // shows the cycle of four starting over.
        foreach (var text in new[] { "LOADING.", "LOADING..", "LOADING...", "LOADING", "LOADING." })
        {
            Assert.Equal(text, splash.loadingText.Text);
            run.Run(0.5f);
        }
        Assert.Equal("QUENFOLD", splash.productNameText.Text);
        Assert.NotNull(splash.gameIconAnimation.Picture);
    }
}
