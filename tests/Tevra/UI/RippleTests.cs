/*
 * Checks the ripples drawn where the screen is pressed: their place, growth, reuse and silence
 * during a reported level. One test runs a shipped level, the others just the ripple scene.
 * Showing lists the active ripples, and DrawnWidth measures what is really composed for the screen
 * instead of trusting the component's state.
 */
using OM.Tevra.Startup;
using OM.Tevra.UI.TapFeedback;
using Playtest.Headless;
using Playtest.Levels;
using Quenfold.Scenes;

namespace Quenfold.Tests.Tevra.UI;

public sealed class RippleTests
{
    static List<TapFeedback> Showing => Stage.FindAll<TapFeedback>().FindAll(ripple => ripple.SceneObject.IsActive);

    [Fact]
    public void A_press_during_play_draws_one_ripple_there_which_spreads_and_goes()
    {
        using var run = new GameRun();
        run.OpenLevel(ShippedLevels.Read(9));
        run.Run(3);
        var (point, seconds) = (new Vector2(20, 700), Stage.Find<TapFeedbackController>()!.animationTime);

        run.Press(point);
        var early = DrawnWidth(point);
        // Half the animation time leaves the ripple visible and wider; the full time added below
        // takes it past its end.
        run.Run(seconds / 2);
        Assert.Equal(point, HeadlessRun.ScreenPointOf(Assert.Single(Showing)));
        Assert.True(DrawnWidth(point) > early);

        run.Run(seconds);
        Assert.Empty(Showing);
    }

    [Fact]
    public void The_eleventh_press_starts_the_first_ripple_afresh_at_its_own_point()
    {
        using var run = new HeadlessRun();
        run.Open(TapRipples.Build);

        // Press n lands at (10n, 10n), so the eleventh is at (110, 110).
        for (var press = 1; press <= 11; press++)
            run.Tap(new Vector2(press * 10));

        var radii = Showing.ConvertAll(ripple => ((RippleMaterial)ripple.Get<Image>()!.Material!).R);
        Assert.Equal(new Vector2(110), HeadlessRun.ScreenPointOf(Showing[0]));
        // Eleven presses leave ten different radii, because the eleventh reuses the first ripple.
        // That one has the smallest radius, as it has just started again.
        Assert.Equal(10, radii.Distinct().Count());
        Assert.Equal(radii.Min(), radii[0]);
    }

    [Fact]
    public void There_are_no_ripples_between_a_reported_start_of_a_level_and_its_end()
    {
        using var run = new HeadlessRun();
        run.Open(TapRipples.Build);

        LevelManager.StartLevel();
        // This tap falls within the level and draws nothing, so the single ripple comes from the
        // tap after the fail.
        run.Tap(Vector2.One);
        LevelManager.InitLevelFail();
        run.Tap(Vector2.One);

        Assert.Single(Showing);
    }

    /// <summary>
    /// Max throws on an empty sequence, so a ripple that is not drawn at the point fails the test
    /// here.
    /// </summary>
    static float DrawnWidth(Vector2 around) => new Composer().Compose().ToArray()
        .Where(quad => Vector2.Distance(MiddleOf(quad), around) < 1)
        .Max(quad => quad.Plate.Area.Size.X);

    /// <summary>
    /// Turns corners in the range -1 to 1 into pixels: a middle of (0, 0) becomes (0.5, 0.5) and so
    /// the centre of the display.
    /// </summary>
    static Vector2 MiddleOf(Quad quad) =>
        ((quad.BottomLeft + quad.TopRight).AsVector2() / 2 + Vector2.One) / 2 * Display.Size;
}
