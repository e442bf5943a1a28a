/*
 * Reads the settings files and registers the results, with the offline prompt's template, under
 * the names by which other code looks them up. GameWiring runs it before GameServices.Provide,
 * which needs the game's configs.
 */
using OM.Tevra.Ads;
using OM.Tevra.Configuration;
using OM.Tevra.Journeys;
using Quenfold.Art;
using Quenfold.Prompts;
using WexelSDK;
using WexelSDK.UI;

namespace Quenfold.Wiring;

/// <summary>The settings and templates that code finds by name.</summary>
static class GameAssets
{
    public static void Register(SettingsFiles settings, Func<string, string?> environment)
    {
        Assets.Register(WexelSettingsSO.AssetName, BackendSettings.Read(settings, environment));
        Assets.Register(NetworkOfflinePrompt.AssetName, new Template(OfflinePrompt.Build));
        Register<GameSettingsSO>(settings, GameSettings.SETTINGSFILEPATH);
        Register<GameConfigsSO>(settings, GameConfigsSO.CONFIGSFILEPATH).icon = AppIcon.Picture;
        Register<AdConfigSO>(settings, AdConfigSO.AssetName);
        // Read as a typed record and written back as text, so a misspelt member fails here and not
        // when the text is parsed later.
        Assets.Register(UserJourneySystemSettingsSO.AssetName, new UserJourneySystemSettingsSO
        {
            remoteKey = "user_journey",
            jsonFile = Json.Write(settings.Read<UserJourneySystemSettings>(UserJourneySystemSettingsSO.AssetName)),
        });
    }

    /// <summary>Makes a settings file the asset of the same name.</summary>
    static T Register<T>(SettingsFiles settings, string name) where T : class
    {
        // Reading comes first, so a broken file throws before anything is registered under its
        // name.
        var asset = settings.Read<T>(name);
        Assets.Register(name, asset);
        return asset;
    }
}
