namespace OM.Tevra.Configuration;

/// <summary>The game's scenes. Levels count through the tutorial scenes, then through the game scenes.</summary>
public sealed class SceneLoadSettingsSO
{
    public SceneReference splashScene = new();
    public SceneReference mainMenuScene = new();
    public List<SceneReference> tutorialScenes = [];
    public List<SceneReference> gameSceneList = [];
    public List<SceneReference> otherScenes = [];
}
