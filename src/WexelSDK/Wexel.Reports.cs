namespace WexelSDK;

// What the game calls to report something. A report made before the start-up has ended is queued with a warning.
public sealed partial class Wexel
{
    /// <param name="customProgressionLevel">Becomes the player level that this and all later reports name.</param>
    public static void SendProgressionData(LevelEvent eventType, string? customProgressionLevel, CustomData? customData)
    {
        if (!CheckInit())
            return;

        WexelLogger.Log($"{eventType} Type Progression Data");
        if (customProgressionLevel is not null)
        {
            WexelLogger.Log($"{customProgressionLevel} Name Progression Data");
            ProgressionTracker.SetPlayerLevel(customProgressionLevel);
        }
        WexelBase.HandleProgressionData(eventType, customData);
        WexelBase.HandleMonitoringData(eventType);
    }

    public static void SendProgressionData(LevelEvent eventType, CustomData? customData) =>
        SendProgressionData(eventType, null, customData);

    public static void SendCustomEvent(string type, CustomData? customData)
    {
        if (CheckInit())
            WexelBase.Event(type, customData);
    }

    public static void SendCustomEvent(string type, string jsonData)
    {
        if (CheckInit())
            WexelBase.Event(type, jsonData);
    }

    public static void SendTransactionEvent(string type, long amount, long final_amount, string source)
    {
        if (CheckInit())
            WexelBase.Transaction(type, amount, final_amount, source);
    }

    public static void SendMmpEvent(string mmpUserId) => WexelBase.MmpEvent(mmpUserId);

    /// <returns>Whether there is a client to take a report.</returns>
    public static bool CheckInit()
    {
        WarnUnlessInit();
        if (Instance is null)
            Log.Error("The Wexel client's object is missing from the scene.");
        return Instance is not null;
    }

    internal static void WarnUnlessInit()
    {
        if (!isInit)
            Log.Warning("Wexel SDK isn't init!");
    }
}
