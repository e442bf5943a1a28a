using OM.Tevra.Haptic;
using OM.Tevra.Utilities;

namespace OM.Tevra.Storage;

/// <summary>The player's stored progress and switches.</summary>
public static class PlayerPrefKeys
{
    const string PromptShownCountPrefix = "prompt_shown_count_";

    public static int CurrentLevel
    {
        get => Preferences.GetInt("CurrentLevel", 1);
        set => SetProgress("CurrentLevel", value);
    }

    public static int ReachedLevel
    {
        get => Preferences.GetInt("ReachedLevel", 1);
        set => SetProgress("ReachedLevel", value);
    }

    public static int CurrentLeague
    {
        get => Preferences.GetInt("CurrentLeague");
        set => SetProgress("CurrentLeague", value);
    }

    public static bool VibrationState
    {
        get => IsOn("VibrationState");
        set => Switch("VibrationState", value);
    }

    public static bool SoundState
    {
        get => IsOn("SoundState");
        set => Switch("SoundState", value);
    }

    public static int GetPromptShownCount(string promptID) => Preferences.GetInt(PromptShownCountPrefix + promptID);

    public static void IncreasePromptShownCount(string promptID) =>
        Preferences.SetInt(PromptShownCountPrefix + promptID, GetPromptShownCount(promptID) + 1);

    static void SetProgress(string key, int value)
    {
        Helper.Log($"-----> {key} Set : ", value);
        Preferences.SetInt(key, value);
    }

    static bool IsOn(string key) => Preferences.GetInt(key, 1) == 1;

    static void Switch(string key, bool on)
    {
        Preferences.SetInt(key, on ? 1 : 0);
        if (on)
            HapticManager.Haptic(HapticType.MediumImpact);
    }
}
