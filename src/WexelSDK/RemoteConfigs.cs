using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using WexelSDK.DataModels;

namespace WexelSDK;

/// <summary>The remote configuration of this run: fresh from the backend, or else the last one cached.</summary>
public static class RemoteConfigs
{
    static readonly PerRun<List<RemoteConfigData?>?> remoteConfigData = new();
    static readonly PerRun<InitResponse?> Cached = new();
    static readonly PerRun<Action?> Loaded = new();

    public static event Action? OnRemoteConfigLoaded
    {
        add => Loaded.Value += value;
        remove => Loaded.Value -= value;
    }

    /// <summary>What the cache file held at the start.</summary>
    public static InitResponse? RemoteContainer => Cached.Value;

    public static void TryGetLocalRemoteContainer() => Log.Guard(static () =>
        Utilities.TryJsonConvertByFileName(WexelBase.WEXEL_REMOTE_DATA_STR, out Cached.Value));

    public static void TrySetLocalRemoteContainer(InitResponse initResponse) =>
        Utilities.SaveToFile(WexelBase.WEXEL_REMOTE_DATA_STR, Json.Write(initResponse));

    public static void SetRemoteConfigs(InitResponse initResponse)
    {
        WexelLogger.Log($"(Wexel RCDATA str) {typeof(InitResponse).FullName}");
        Publish(initResponse.configs);
    }

    public static void SetRemoteConfigsFromLocal() => Publish(RemoteContainer?.configs ?? remoteConfigData.Value);

    /// <summary>Reads a value as a JSON record. False if there is none, or if it does not parse.</summary>
    public static bool Get<T>(string key, [NotNullWhen(true)] out T? jsonClass)
    {
        jsonClass = default;
        if (Find(key) is not { } text)
            return false;

        WexelLogger.Log(text);
        if (Utilities.TryRead(text, out jsonClass, out var failure))
            return true;

        WarnOf(key, failure);
        return false;
    }

    /// <summary>Reads a plain value. One that is missing or does not convert gives the type's default.</summary>
    public static T? Get<T>(string key) => GetWithDefaultValue<T?>(key, default);

    /// <summary>The given default is for a missing key only: a value that does not convert gives the type's.</summary>
    public static T? GetWithDefaultValue<T>(string key, T defaultValue)
    {
        if (Find(key) is not { } text)
            return defaultValue;

        try
        {
            return (T)Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException)
        {
            WarnOf(key, error.Message);
            return default;
        }
    }

    static string? Find(string key) => remoteConfigData.Value?.Find(entry => entry?.key == key)?.value;

    static void WarnOf(string key, string failure) => Log.Warning($"The remote value \"{key}\" is ignored: {failure}");

    static void Publish(List<RemoteConfigData?>? configs)
    {
        remoteConfigData.Value = configs;
        Log.Guard(Loaded.Value);
    }
}
