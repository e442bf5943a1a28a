/*
 * Reads the backend's settings file, lets environment variables replace its values, and checks the
 * URL that results, whichever source it came from.
 */
using Quenfold.Services.Backend;
using WexelSDK;

namespace Quenfold.Wiring;

/// <summary>The backend's settings file, and the environment variables that override it.</summary>
public static class BackendSettings
{
    public const string UrlVariable = "QUENFOLD_BACKEND_URL";
    public const string AppIdVariable = "QUENFOLD_APP_ID";
    public const string SecretVariable = "QUENFOLD_APP_SECRET";

    const string UrlRule = "must be an https URL, or plain http on loopback";

    /// <exception cref="InvalidDataException">The file is broken, or the URL may not be used.</exception>
    internal static WexelSettingsSO Read(SettingsFiles files, Func<string, string?> environment)
    {
        var settings = files.Read<WexelSettingsSO>(WexelSettingsSO.AssetName);
        // Just null falls back to the file; a variable that is set but empty still replaces the
        // file's value.
        settings.BaseUrl = environment(UrlVariable) ?? settings.BaseUrl;
        settings.AppID = environment(AppIdVariable) ?? settings.AppID;
        settings.AppSecret = environment(SecretVariable) ?? settings.AppSecret;
        // An empty URL passes unchecked.
        if (settings.BaseUrl == "" || HttpPoster.TryAccept(settings.BaseUrl, out _))
            return settings;

        // The message blames the source that supplied the URL: the file, or else the variable.
        throw environment(UrlVariable) is null
            ? files.Broken(WexelSettingsSO.AssetName, $"\"{nameof(settings.BaseUrl)}\" {UrlRule}")
            : new InvalidDataException($"{UrlVariable} {UrlRule}");
    }
}
