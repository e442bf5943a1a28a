using OM.Tevra.Configuration;
using OM.Tevra.Events;
using OM.Tevra.Patterns;
using OM.Tevra.Storage;

namespace OM.Tevra.SceneLoading;

/// <summary>Loads the scene of the stored level, and announces on the bus when a load starts and ends.</summary>
public sealed class SceneController : Singleton<SceneController>
{
    SceneLoadSettingsSO? sceneLoadSettingsSo;

    SceneLoadSettingsSO Settings =>
        sceneLoadSettingsSo ?? throw new InvalidOperationException("The game settings select no scene lists.");

    /// <param name="showLoadingScene">Has no effect: a scene is built within one frame.</param>
    public void LoadGameScene(bool showLoadingScene)
    {
        // The old scene's tweens end on their end values, and none that their callbacks make is left running.
        TweenRunner.CompleteAll();
        TweenRunner.KillAll();
        StartRoutine(StartLoadSceneProcess(SceneOf(PlayerPrefKeys.CurrentLevel).Name, showLoadingScene));
    }

    public void LoadMainMenuScene(bool showLoading) =>
        StartRoutine(StartLoadSceneProcess(Settings.mainMenuScene, showLoading));

    /// <summary>The routine of one load, for the caller to start on this component.</summary>
    public IEnumerator<Wait> StartLoadSceneProcess(string sceneName, bool showLoading)
    {
        GameEventManager.Publish<GameEvent.System>(GameEvent.System.ONSCENELOADINGSTART, null);
        yield return Wait.NextFrame;

        if (Stage.Load(sceneName) is not { } load)
            yield break;

        while (!load.IsDone)
        {
            load.MaySwitch = load.Progress >= SceneLoad.ReadyProgress;
            yield return Wait.NextFrame;
        }

        yield return Wait.NextFrame;
        GameEventManager.Publish<GameEvent.System>(GameEvent.System.ONSCENELOADINGCOMPLETED, null);
    }

    protected override void OnCreate() => sceneLoadSettingsSo = GameSettings.SelectedSceneLoadSettings;

    /// <summary>The tutorial scenes in order, then the game scenes in order, then any game scene.</summary>
    SceneReference SceneOf(int level)
    {
        var (tutorials, games) = (Settings.tutorialScenes, Settings.gameSceneList);
        if (games.Count == 0)
            throw new InvalidOperationException("No level can be chosen: the list of game scenes is empty.");

        if (level == 0 && tutorials.Count > 0)
            return tutorials[^1];

        // A damaged level number must not lock the player out.
        var index = Math.Max(level, 1) - 1;
        if (index < tutorials.Count)
            return tutorials[index];

        index -= tutorials.Count;
        return games[index < games.Count ? index : Dice.Range(0, games.Count)];
    }
}
