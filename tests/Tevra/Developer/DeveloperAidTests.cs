/*
 * Checks the aids for developers in small scenes without the whole game: the debug build's
 * warning, the log console, coloured log lines, the scene analyzer and the hand that follows
 * input. Tests look at live label texts or at the quads drawn, and act through taps and drags at
 * screen positions. OpenBuild registers the settings and opens the warning's scene; the console
 * has to be started by the test itself.
 */
using OM.Tevra.Configuration;
using OM.Tevra.Developer;
using Quenfold.Engine.Debugging;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Tevra.Developer;

public class DeveloperAidTests : SceneTest
{
    static List<Label> Labels => Stage.FindAll<Label>().FindAll(label => label.IsLive);
    static IEnumerable<string> Texts => Labels.Select(label => label.Text).Order();

    [Fact]
    public void A_release_build_shows_nothing()
    {
        OpenBuild(isDebug: false);

        Assert.Empty(Drawn());
    }

    [Fact]
    public void A_debug_build_warns_until_OK_is_clicked_and_stays_marked()
    {
        var banner = OpenBuild(isDebug: true);
        Display.Size = new Vector2(1080, 1920);
        Run.Step();

        // The middle of the screen is not the button, so the warning must survive this tap.
        Run.Tap(new Vector2(540, 960));
        Run.Run(0.1f);
        Assert.Equal(["DEBUG MODE", "DO NOT SUBMIT THIS BUILD!", "Log", "OK"], Texts);

        // OK lies right of and below the centre, at (830, 620) on this 1080 by 1920 screen.
        Run.Tap(new Vector2(540 + 290, 960 - 340));
        // Switching the component off and on must not bring back a warning that was already
        // dismissed.
        banner.Enabled = false;
        banner.Enabled = true;
        Run.Step();
        Assert.Equal(["DEBUG MODE", "DEBUG MODE", "Log"], Texts);
    }

    [Fact]
    public void The_warning_follows_the_flag_from_frame_to_frame()
    {
        OpenBuild(isDebug: false);

        GameSettings.GameSettingsSo!.IsDebugBuild = true;
        Run.Step();
        // Only the warning follows the flag. "DEBUG MODE" and "Log" are missing because the build
        // was not a debug one when it opened.
        Assert.Equal(["DO NOT SUBMIT THIS BUILD!", "OK"], Texts);

        GameSettings.GameSettingsSo.IsDebugBuild = false;
        Run.Step();
        Assert.Empty(Texts);
    }

    [Fact]
    public void The_console_outlives_scenes_and_shows_lines_in_their_colours_until_it_is_cleared()
    {
        DebugConsole.Start();
        OMDebug.Log("abc", "de", "#00FF00");
        Run.Open(() => ObjectAt());
        Run.Step();
        Assert.Equal(0, GreenLetters());

        // The button's text holds the number of lines logged. Opened, the console shows "abc" and
        // "de", so 3 + 2 = 5 green letters.
        Click("Log 1");
        Assert.Equal(5, GreenLetters());

        Click("Clear");
        Assert.Equal(0, GreenLetters());
    }

    [Fact]
    public void Dragging_the_console_goes_back_to_earlier_lines()
    {
        DebugConsole.Start();
        OMDebug.Log("abc", "lime");
        // Thirty more lines push the green one out of view and bring the button's count to 31.
        for (var i = 0; i < 30; i++)
            OMDebug.Log();
        Run.Step();
        Click("Log 31");
        Assert.Equal(0, GreenLetters());

        Run.Press(new Vector2(200, 400));
        Run.Move(new Vector2(200, 100));

        // The three letters of "abc" are in view again after the drag of 300.
        Assert.Equal(3, GreenLetters());
    }

    [Fact]
    public void Coloured_lines_name_their_context()
    {
        var crate = ObjectAt(name: "Crate");

        OMDebug.Log(crate);
        OMDebug.Log(1, crate, "red");
        // With a null context the line still ends in the space that would precede a name.
        OMDebug.Log(1, 2, null, "red");

        Assert.Equal(
            ["-", "<color=red>1</color> Crate", "<color=red>1</color> <color=red>2</color> "],
            Run.Lines.Select(line => line.Text));
        Assert.Same(crate, Run.Lines.First().Context);
    }

    [Fact]
    public void The_analyzer_finds_hidden_objects_too()
    {
        var paint = new Material(Color.Black);
        // The second square holds two materials and is hidden. Both are the same paint, yet the
        // object must be found only once.
        var (plain, heavy) = (AddSquare(ObjectAt()), AddSquare(ObjectAt(), paint, paint));
        heavy.SetActive(false);
        var analyzer = new SceneAnalyzerObject();

        Assert.Equal([heavy.SceneObject], analyzer.FindMaterialMoreThan(1));
        Assert.Equal([heavy.SceneObject], analyzer.FindObjectsWithMaterial(paint));
        // A square has four vertices, so more than 3 finds both objects and more than 4 finds
        // none.
        Assert.Equal([plain.SceneObject, heavy.SceneObject], analyzer.FindVertexMoreThan(3));
        Assert.Empty(analyzer.FindVertexMoreThan(4));
    }

    [Fact]
    public void The_hand_is_small_while_pressed_and_recovers_from_the_quickest_tap()
    {
        var hand = ObjectAt().Add(new HandInputController()).Transform;

        Run.Press(Vector2.One);
        Run.Run(0.3f);
        Assert.Equal(0.75f, hand.LocalScale.X);

        Run.Release(Vector2.One);
        // Presses and releases while the hand is still growing back, and it must end at full size
        // all the same.
        Run.Tap(Vector2.One);
        Run.Run(0.3f);
        Assert.Equal(1, hand.LocalScale.X);
    }

    /// <summary>
    /// The limit on red keeps white letters out, whose green is 1 as well.
    /// </summary>
    static int GreenLetters() => Drawn().Count(quad => quad.Colors.TopLeft is { G: 1, R: < 0.5f });

    /// <summary>
    /// Single throws unless exactly one live label has this text, so a wrong line count in "Log 31"
    /// fails here.
    /// </summary>
    void Click(string text) => Run.Tap(Labels.Single(label => label.Text == text));

    TestDebugMode OpenBuild(bool isDebug)
    {
        // Registered before the scene opens, so that the component finds the flag from its first
        // frame.
        Assets.Register(GameSettings.SETTINGSFILEPATH, new GameSettingsSO { IsDebugBuild = isDebug });
        var banner = Run.Open(() => Canvas.Create("Debug").Add(new TestDebugMode()));
        Run.Run(0.1f);
        return banner;
    }
}
