/*
 * Registers the boot scene, the levels and the candy grid with the Stage, then reads the lists
 * that say which scenes are played. Content is checked during registration, while each scene is
 * built by a delegate that the Stage holds.
 */
using OM.Tevra.Configuration;
using Quenfold.CandyGrid.Levels;
using Quenfold.Levels;
using Quenfold.Scenes;

namespace Quenfold.Wiring;

/// <summary>The scenes that can be loaded, and the order in which the levels are played.</summary>
public static class GameScenes
{
    const string ListsName = "SceneLoadSettings", CandyLevelName = "CandyLevel";

    /// <returns>The scene's path.</returns>
    public static string RegisterLevel(string name, Level level)
    {
        // The lists must use this whole path: a level named "012" is listed as "Levels/012".
        var path = $"Levels/{name}";
        Stage.Register(path, () =>
        {
            LastingObjects.BuildOnce();
            LevelScene.Build(level);
        });
        return path;
    }

    internal static void Register(SettingsFiles settings, IReadOnlyDictionary<string, Level> levels)
    {
        Stage.Register(BootScene.Name, BootScene.Build);
        foreach (var (name, level) in levels)
            RegisterLevel(name, level);
        RegisterCandyGrid(settings);

        // Comes last, because ReadLists checks each listed name against the scenes registered
        // above.
        GameSettings.SelectedSceneLoadSettings = ReadLists(settings);
    }

    static void RegisterCandyGrid(SettingsFiles settings)
    {
        // Read and checked now, so a bad level stops the start and not the loading of its scene.
        var level = settings.Read<LevelAsset>(CandyLevelName);
        if (level.FindProblem() is { } problem)
            throw settings.Broken(CandyLevelName, problem);
        Stage.Register(CandyGridScene.Name, () => CandyGridScene.Build(level));
    }

    static SceneLoadSettingsSO ReadLists(SettingsFiles settings)
    {
        var lists = settings.Read<SceneLoadSettingsSO>(ListsName);
        if (lists.gameSceneList.Count == 0)
            throw settings.Broken(ListsName, "\"gameSceneList\" is empty");
        if (lists.tutorialScenes.Concat(lists.gameSceneList).FirstOrDefault(scene => !Stage.Has(scene)) is { } missing)
            throw settings.Broken(ListsName, $"there is no scene \"{missing}\"");
        return lists;
    }
}
