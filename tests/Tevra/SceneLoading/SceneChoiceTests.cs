/*
 * Checks which scene SceneController loads for a level and what happens around the load.
 * Controller prepares the settings and registers the tutorial scenes T1, T2 and so on and the game
 * scenes G1, G2 and so on. Load stores a level, loads, lets the run advance and returns the active
 * scene's name. Listen records the announcements together with the scene that was active at the
 * time.
 */
using OM.Tevra.Configuration;
using OM.Tevra.Events;
using OM.Tevra.SceneLoading;
using OM.Tevra.Storage;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Tevra.SceneLoading;

public sealed class SceneChoiceTests : SceneTest
{
    /// <summary>
    /// Level 4 is one past three tutorials and gives G1. Levels below 1 wrap round the tutorials:
    /// level 0 is index -1, hence T3, and -2 is index -3, hence T1. For int.MinValue, subtracting
    /// one must not overflow; -2147483649 divides evenly by 3 and gives T1.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "T1")]
    [InlineData(3, 3, "T3")]
    [InlineData(3, 4, "G1")]
    [InlineData(3, 8, "G5")]
    [InlineData(3, 0, "T3")]
    [InlineData(3, -2, "T1")]
    [InlineData(3, int.MinValue, "T1")]
    [InlineData(0, 1, "G1")]
    [InlineData(0, 0, "G1")]
    public void Levels_count_through_the_tutorial_and_then_the_game_scenes(int tutorials, int level, string scene) =>
        Assert.Equal(scene, Load(Controller(tutorials, games: 5), level));

    /// <summary>
    /// Level 9 is the first beyond 3 + 5 scenes.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(int.MaxValue)]
    public void Past_the_lists_each_load_draws_a_game_scene(int level)
    {
        var controller = Controller(tutorials: 3, games: 5);

        // The query is lazy, so the loads run while the assertion reads it. With even draws, 60
        // loads miss one of the five scenes about once in 130,000 runs.
        var seen = Enumerable.Range(0, 60).Select(_ => Load(controller, level)).Distinct().Order();

        Assert.Equal(["G1", "G2", "G3", "G4", "G5"], seen);
    }

    [Theory]
    [InlineData("Scenes/Level 3.scene", "Level 3")]
    [InlineData(@"Scenes\Level 3.scene", "Level 3")]
    [InlineData(@"Scenes/Levels\Level.3.scene", "Level.3")]
    [InlineData("Menu", "Menu")]
    [InlineData("", "")]
    public void A_scenes_name_is_its_paths_last_part_without_the_extension(string path, string name) =>
        Assert.Equal(name, new SceneReference(path).Name);

    /// <summary>
    /// The error comes even though there is a tutorial scene to load.
    /// </summary>
    [Fact]
    public void An_empty_game_list_is_a_clear_error() => Assert.Contains(
        "game scenes is empty",
        Assert.Throws<InvalidOperationException>(() => Controller(1, games: 0).LoadGameScene(false)).Message);

    [Fact]
    public void A_load_ends_the_running_tweens_and_is_announced_before_and_after_the_switch()
    {
        var controller = Controller(tutorials: 1, games: 1);
        var heard = Listen();
        Tween.After(5, () => heard.Add("completed"));
        // A tween without an end can't be completed, so the load just stops it. The delayed call,
        // in contrast, is run at once, before the start is announced.
        var endless = controller.Transform.MoveTo(Vector3.One, 1).WithLoops(Tween.Forever);

        Load(controller, 1);

        // No scene is active before the first load, which leaves the name after "start in" empty.
        Assert.Equal(["completed", "start in ", "end in T1"], heard);
        Assert.False(endless.IsActive);
    }

    [Fact]
    public void A_scene_that_does_not_exist_is_logged_and_never_announced_as_loaded()
    {
        var controller = Controller(tutorials: 1, games: 1);
        var heard = Listen();

        // The menu has a path in the settings but was never registered with the stage, so its load
        // fails.
        controller.LoadMainMenuScene(false);
        Run.Run(1);

        ExpectedErrors = 1;
        Assert.Contains("Scenes/Menu", Run.Errors[0]);
        Assert.Equal(["start in "], heard);
    }

    static List<string> Listen()
    {
        var heard = new List<string>();
        GameEventManager.Subscribe<GameEvent.System>(
            GameEvent.System.ONSCENELOADINGSTART, _ => heard.Add($"start in {Stage.ActiveScene?.Name}"));
        GameEventManager.Subscribe<GameEvent.System>(
            GameEvent.System.ONSCENELOADINGCOMPLETED, _ => heard.Add($"end in {Stage.ActiveScene?.Name}"));
        return heard;
    }

    static SceneController Controller(int tutorials, int games)
    {
        Assets.Register(GameSettings.SETTINGSFILEPATH, new GameSettingsSO());
        GameSettings.SelectedSceneLoadSettings = new SceneLoadSettingsSO
        {
            mainMenuScene = new SceneReference("Scenes/Menu"),
            tutorialScenes = Scenes("T", tutorials),
            gameSceneList = Scenes("G", games),
        };
        // The controller has to survive the scene switch, because a test may load with it many
        // times.
        return ObjectAt().Add(new KeepAliveOnLoad()).Add(new SceneController());
    }

    static List<SceneReference> Scenes(string letter, int count)
    {
        var scenes = Enumerable.Range(1, count).Select(i => new SceneReference($"Scenes/{letter}{i}")).ToList();
        scenes.ForEach(scene => Stage.Register(scene, () => { }));
        return scenes;
    }

    string Load(SceneController controller, int level)
    {
        // The level travels through the stored preference; LoadGameScene takes no level itself.
        PlayerPrefKeys.CurrentLevel = level;
        controller.LoadGameScene(false);
        Run.Run(0.1f);
        return Stage.ActiveScene!.Name;
    }
}
