using System.Text.Json.Serialization;

namespace OM.Tevra.Configuration;

/// <summary>What kind of build this is, and which scenes it plays.</summary>
public sealed class GameSettingsSO
{
    public string TemplateVersion = "v0.1.4";
    public bool isDebugBuild;

    /// <summary>The lists have a file of their own, so that replacing one leaves the other alone.</summary>
    [JsonIgnore]
    public SceneLoadSettingsSO? SelectedSceneLoadSettings;

    /// <summary>The ad-mediation key that a copied configuration starts with.</summary>
    public string defaultAdMediationKey = "";

    [JsonIgnore]
    public bool IsDebugBuild
    {
        get => isDebugBuild;
        set => isDebugBuild = value;
    }
}

/// <summary>Finds the <see cref="GameSettingsSO"/> among the assets.</summary>
public static class GameSettings
{
    public const string SETTINGSFILEPATH = "GameSettings";

    public static GameSettingsSO? GameSettingsSo => Assets.Load<GameSettingsSO>(SETTINGSFILEPATH);

    public static SceneLoadSettingsSO? SelectedSceneLoadSettings
    {
        get => GameSettingsSo?.SelectedSceneLoadSettings;
        set => GameSettingsSo?.SelectedSceneLoadSettings = value;
    }
}
