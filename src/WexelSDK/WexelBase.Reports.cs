/*
 * Builds a request body for each kind of report and puts it in the request queue; nothing is sent
 * from here. The CustomData overloads turn their bags into JSON and call the string overloads,
 * which fill the body and queue it. Progression reports also read and change ProgressionTracker,
 * so the order of steps there decides which level, try count and duration a report names.
 * Monitoring reports drive MonitoringSystem instead, and a session report closes off the current
 * session's times.
 */
using WexelSDK.DataModels;
using static WexelSDK.DataModels.WexelRequest;

namespace WexelSDK;

// Turns what the game reports into queued requests.
public static partial class WexelBase
{
    const string AdImpression = "ad_impression";

    public static void Event(string type, CustomData? customData) => Event(type, JsonOf(customData));

    public static void Event(string type, string jsonData)
    {
        // This only warns. The event is queued even if the start-up has not ended.
        Wexel.WarnUnlessInit();
        var body = EventData.CreateEventData();
        (body.type, body.custom_data) = (type, jsonData);
        Queue(RequestType.EVENT, body);
    }

    public static void RevenueEvent(string type, CustomData? revData, CustomData? customData) =>
        RevenueEvent(type, revData, JsonOf(customData));

    /// <summary>
    /// Only customData is taken as finished JSON here; revData is still a bag and goes through
    /// JsonOf.
    /// </summary>
    public static void RevenueEvent(string type, CustomData? revData, string customData)
    {
        Wexel.WarnUnlessInit();
        var body = RevenueData.CreateRevenueData();
        (body.type, body.rev_data, body.custom_data) = (type, JsonOf(revData), customData);
        Queue(RequestType.REVENUE, body);
    }

    /// <summary>
    /// An ad impression travels as a REVENUE request and is told apart by its type,
    /// "ad_impression".
    /// </summary>
    public static void AdImpressionEvent(CustomData? revData, CustomData? customData) =>
        RevenueEvent(AdImpression, revData, customData);

    public static void AdImpressionEvent(CustomData? revData, string customData) =>
        RevenueEvent(AdImpression, revData, customData);

    public static void MonitoringData(string type, CustomData? customData) => MonitoringData(type, JsonOf(customData));

    public static void MonitoringData(string type, string jsonData)
    {
        Wexel.WarnUnlessInit();
        var body = MonitoringData<string>.CreateMonitoringData();
        (body.type, body.log_data) = (type, jsonData);
        Queue(RequestType.MONITORING, body);
    }

    public static void Transaction(string type, long amount, long final_amount, string source) =>
        Queue(RequestType.TRANSACTION, TransactionData.CreateTransactionData(type, amount, final_amount, source));

    public static void MmpEvent(string mmpUserId)
    {
        Wexel.WarnUnlessInit();
        Queue(RequestType.MMP, BaseData.InSession(new MmpData { mmp_user_id = mmpUserId }));
    }

    /// <exception cref="ArgumentOutOfRangeException">Pause or None while a level is playing.</exception>
    public static void HandleProgressionData(LevelEvent eventType, CustomData? customData)
    {
        if (!ProgressionTracker.TryAccept(eventType))
            return;
        // Start may come at any time, but the others need a level in play. Since this precedes the
        // switch, a Pause with no level playing is dropped quietly instead of reaching the throw.
        if (eventType != LevelEvent.Start && !ProgressionTracker.IsLevelPlaying)
            return;

        // Made first: the body names the level that was played, which a Complete is about to raise.
        var body = ProgressionData.CreateProgressionData();
        // Complete and Fail report the try under way. Start replaces this with the raised count
        // below.
        body.level_try_count = ProgressionTracker.CurrentLevelTryCount;
        switch (eventType)
        {
            case LevelEvent.Start:
                body.level_try_count = ProgressionTracker.IncrementLevelTryCount();
                ProgressionTracker.StartLevelDurationRecord();
                break;
            case LevelEvent.Complete:
                // The duration must be taken before the player level is raised, while the tracker
                // still describes the level just played.
                body.level_duration = EndLevel();
                ProgressionTracker.IncrementPlayerLevel();
                break;
            case LevelEvent.Fail:
                body.level_duration = EndLevel();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(eventType), eventType, null);
        }

        // LevelEvent.Complete is reported as "complete", so renaming an enum member changes what
        // the backend receives.
        body.type = eventType.ToString().ToLowerInvariant();
        body.custom_data = JsonOf(customData);
        WexelLogger.PrintProgressionData(body);
        Queue(RequestType.PROGRESSION, body);
    }

    /// <exception cref="ArgumentOutOfRangeException">None.</exception>
    public static void HandleMonitoringData(LevelEvent eventType)
    {
        // Wexel.SendProgressionData calls this after HandleProgressionData, even when that one
        // dropped the event. Start clears the earlier measurements before new ones begin; the
        // three other events report on what has been gathered since.
        switch (eventType)
        {
            case LevelEvent.Start:
                MonitoringSystem.ResetSystem();
                MonitoringSystem.StartFPSCheckSystem();
                break;
            case LevelEvent.Fail or LevelEvent.Complete or LevelEvent.Pause:
                MonitoringSystem.ReportLowAverageFPSIfNeeded();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(eventType), eventType, null);
        }
    }

    internal static void SendSessionData()
    {
        // If no session is open, reading CurrentSession creates one. Sending does not end it: it
        // stays current until OpenSession replaces it.
        var session = CurrentSession;
        session.TrySetIdfaAndBuildNo();
        session.AssignEndTimeAndDuration(Utilities.Timestamp());
        Queue(RequestType.SESSION, session);
    }

    /// <returns>The level's duration.</returns>
    static double EndLevel()
    {
        // The record is stopped before its duration is read, and the tracker's value is then
        // zeroed. Only the returned copy holds the duration, so call this once per level end.
        ProgressionTracker.StopLevelDurationRecord();
        var duration = ProgressionTracker.CurrentLevelDuration;
        ProgressionTracker.CurrentLevelDuration = 0;
        return duration;
    }

    /// <summary>
    /// A missing bag becomes an empty string, not null or "{}".
    /// </summary>
    static string JsonOf(CustomData? bag) => bag is null ? "" : Utilities.BuildCustomJson(bag);

    static void Queue(RequestType type, BaseData body) => RequestQueueSystem.AddToQueue(new WexelRequest(type, body));
}
