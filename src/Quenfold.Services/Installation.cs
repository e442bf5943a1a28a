namespace Quenfold.Services;

/// <summary>What tells this copy of the game from others.</summary>
public static class Installation
{
    public const string BundleId = "com.olvenmark.quenfold";

    const string DeviceIdKey = "DeviceIdentifier";

    static readonly Version Built = typeof(Installation).Assembly.GetName().Version!;

    public static string Version { get; } = Built.ToString(3);
    public static int BuildNumber => Built.Revision;

    /// <summary>Random and made once, so it says nothing about the machine or its owner.</summary>
    public static string DeviceId
    {
        get
        {
            if (Preferences.GetText(DeviceIdKey) == "")
                Preferences.SetText(DeviceIdKey, Guid.NewGuid().ToString("N"));
            return Preferences.GetText(DeviceIdKey);
        }
    }
}
