/*
 * Checks a level button's number, stage marker and click, using a small tree of objects that
 * stands for the button and a controller that records clicks.
 */
using OM.Tevra.UI.LevelScene;

namespace Quenfold.Tests.Tevra.UI;

public sealed class LevelButtonTests : WidgetTest
{
    readonly Recorder controller;

    public LevelButtonTests() => controller = Show(canvas =>
    {
        // StatusHolder has to be the first child, because Markers looks for the panels there.
        var rect = canvas.AddRect("Level", new Vector2(100));
        var holder = rect.AddChild("StatusHolder");
        holder.AddChild("SuccessPanel");
        holder.AddChild("CurrentLevelPanel");
        holder.AddChild("LockedPanel");
        rect.Add(new Label());
        rect.Add(new Button());
        return canvas.Add(new Recorder { template = rect.Add(new LevelUI()) });
    });

    LevelUI Level => controller.template;

    IEnumerable<string> Markers =>
        Level.Transform.Children[0].Children.Where(m => m.SceneObject.IsActive).Select(m => m.SceneObject.Name);

    /// <summary>
    /// A locked button is tapped as well, but the controller hears nothing and Clicked stays null.
    /// </summary>
    [Theory]
    [InlineData(LevelUIStage.Success, "SuccessPanel", 3)]
    [InlineData(LevelUIStage.CurrentLevel, "CurrentLevelPanel", 3)]
    [InlineData(LevelUIStage.Locked, "LockedPanel", null)]
    public void A_button_shows_its_stage_and_reports_a_click_unless_locked(LevelUIStage stage, string marker, int? told)
    {
        Level.Setup(3, controller, stage);

        Run.Tap(Level);

        Assert.Equal("3", Level.Get<Label>()!.Text);
        Assert.Equal([marker], Markers);
        Assert.Equal(told, controller.Clicked);
        // The test never sets content; the controller has taken it from the template's parent.
        Assert.Same(Level.Transform.Parent, controller.content);
    }

    [Fact]
    public void An_unknown_stage_is_refused_with_no_marker_showing()
    {
        Assert.Throws<ArgumentOutOfRangeException>("stage", () => Level.Setup(3, controller, (LevelUIStage)7));
        // The markers are hidden before the stage is refused, so none is left showing.
        Assert.Empty(Markers);
    }

    sealed class Recorder : LevelUIController
    {
        public int? Clicked { get; private set; }

        public override void OnLevelUIClicked(int buttonId) => Clicked = buttonId;
    }
}
