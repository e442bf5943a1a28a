/*
 * Turns game events into calls to the backend SDK. The Log methods choose an event name and hand
 * their pairs to CreateCustomData, which adds them one by one through AddParameter. Progression
 * events go out through a call of their own, all others through LogEvent. The class keeps no state
 * between calls.
 */
using WexelSDK;
using Pair = (string Name, object? Value);

namespace OM.Tevra.Analytics;

public enum ProgressionEventType { Start, Complete, Fail }

public enum AdType { Rewarded, Inter }

/// <summary>
/// The names are sent in lower case as the event's type, so renaming a member changes what the
/// backend receives.
/// </summary>
public enum InteractionType { Tapped, Completed, Failed }

/// <summary>Reports what happened in the game to the backend, as an event name with named values.</summary>
public static class SdkEventManager
{
    public static void LogProgressionEvent(ProgressionEventType type, string name, params Pair[]? pairs)
    {
        var data = CreateCustomData(pairs);
        // An undefined type throws here, before anything is sent.
        var status = type switch
        {
            ProgressionEventType.Start => LevelEvent.Start,
            ProgressionEventType.Complete => LevelEvent.Complete,
            ProgressionEventType.Fail => LevelEvent.Fail,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
        Wexel.SendProgressionData(status, name, data);
    }

    public static void LogEvent(string eventName, params Pair[]? pairs) =>
        Wexel.SendCustomEvent(eventName, CreateCustomData(pairs));

    public static void LogUserJourneyStartEvent(string eventName, params Pair[]? pairs) =>
        LogEvent(eventName, pairs);

    public static void LogUserJourneyCompleteEvent(string eventName, params Pair[]? pairs) =>
        LogEvent(eventName, pairs);

    /// <summary>
    /// Puts type and count ahead of the caller's own pairs. A rewarded ad completed as the fifth
    /// gives the event "rewarded" with type "completed", count 5 and then the extra pairs; null
    /// pairs add nothing.
    /// </summary>
    public static void LogADEvent(AdType adType, InteractionType type, int count, params Pair[]? pairs)
    {
        var eventName = adType switch
        {
            AdType.Rewarded => "rewarded",
            AdType.Inter => "interstitial",
            _ => throw new ArgumentOutOfRangeException(nameof(adType), adType, null),
        };
        LogEvent(eventName, [("type", type.ToString().ToLowerInvariant()), ("count", count), .. pairs ?? []]);
    }

    public static void LogStoreEvent(string itemName, string currency, int amount) =>
        LogEvent("store_interaction", ("item_name", itemName), ("currency", currency), ("amount", amount));

    /// <summary>
    /// Null pairs give empty data, not an error.
    /// </summary>
    public static CustomData CreateCustomData(params Pair[]? pairs)
    {
        var data = new CustomData();
        foreach (var (name, value) in pairs ?? [])
            AddParameter(data, name, value);
        return data;
    }

    /// <summary>A value of a type that the backend does not know is logged and left out.</summary>
    public static void AddParameter(CustomData cd, string parameterName, object? value)
    {
        // A boxed value matches only its exact type, with no widening, so a short or a decimal
        // ends in the last arm, as does null. An enum is sent as its text.
        var added = value switch
        {
            int number => cd.AddObject(parameterName, number),
            float number => cd.AddObject(parameterName, number),
            bool flag => cd.AddObject(parameterName, flag),
            string text => cd.AddObject(parameterName, text),
            double number => cd.AddObject(parameterName, number),
            long number => cd.AddObject(parameterName, number),
            char letter => cd.AddObject(parameterName, letter),
            Enum or ValueTuple => cd.AddObject(parameterName, $"{value}"),
            _ => null,
        };
        if (added is null)
            Log.Error("Parameter Type Is Not Supported");
    }
}
