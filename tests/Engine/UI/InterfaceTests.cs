/*
 * Checks pointer input and layout on a canvas with one button in the middle, whose clicks are
 * counted. Input goes in through Pointer.Report, which lets several events arrive before a frame,
 * or through the run's own Press, Release and Tap.
 */
using Playtest.Headless;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Engine.UI;

public sealed class InterfaceTests : SceneTest
{
    static readonly Vector2 Middle = Display.DesignSize / 2;

    readonly Canvas canvas;
    int clicks;

    public InterfaceTests()
    {
        canvas = Canvas.Create("Canvas");
        canvas.AddRect("Button", new Vector2(100)).Add(new Button()).Clicked += () => clicks++;
    }

    [Fact]
    public void Taps_that_arrive_within_one_frame_each_count_once()
    {
        for (var i = 0; i < 3; i++)
        {
            Pointer.Report(PointerAction.Press, Middle);
            Pointer.Report(PointerAction.Release, Middle);
        }
        Run.Run(1);

        Assert.Equal(3, clicks);
    }

    [Fact]
    public void A_press_that_ends_elsewhere_or_in_a_focus_loss_is_no_click()
    {
        Run.Press(Middle);
        Run.Release(Vector2.Zero);

        Run.Press(Middle);
        // Losing focus gives up the held press, so the release that follows may count neither as a
        // click nor as WentUp.
        Run.App.SetFocus(false);
        Run.App.SetFocus(true);
        Run.Release(Middle);

        Assert.Equal(0, clicks);
        Assert.False(Pointer.WentUp);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Only_an_image_that_blocks_keeps_a_press_from_the_button_below(bool blocks, int expected)
    {
        // Sort order 1 puts the panel over the button, so BlocksPointer alone decides who gets the
        // tap.
        Canvas.Create("Above", sortOrder: 1).AddStretched("Panel").Add(new Image { BlocksPointer = blocks });

        Run.Tap(Middle);

        Assert.Equal(expected, clicks);
    }

    [Theory]
    [InlineData(1080, 1920, 1040, 1880)]
    [InlineData(1000, 480, 990, 470)]
    public void A_rectangle_keeps_to_its_anchor_on_any_screen(float width, float height, float x, float y)
    {
        var corner = canvas.AddRect("Corner", new Vector2(10), new Vector2(-20), Anchor.TopRight);

        // The size changes after the rectangle is placed, so its position has to follow. Its
        // distance from the top right is 40 at a height of 1920 and 10 at 480.
        Display.Size = new Vector2(width, height);

        Assert.Equal(new Vector2(x, y), HeadlessRun.ScreenPointOf(corner));
    }
}
