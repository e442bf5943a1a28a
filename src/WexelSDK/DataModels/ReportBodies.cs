/*
 * Defines the bodies that report events, progress, revenue, transactions and monitoring. Their
 * factories create the object and pass it through InSession, so it comes back with its envelope
 * filled and its order number spent; create one just when it is to be sent.
 */
namespace WexelSDK.DataModels;

// custom_data, rev_data and log_data hold JSON text inside a JSON string.

public sealed class EventData : BaseData
{
    public string type = "";
    /// <summary>
    /// Taken when the object is created, so a later change of level does not alter a body that is
    /// waiting.
    /// </summary>
    public string level = ProgressionTracker.GetPlayerLevel;
    public string custom_data = "";

    public static EventData CreateEventData() => InSession(new EventData());
}

public sealed class ProgressionData : BaseData
{
    public string type = "";
    public string level = ProgressionTracker.GetPlayerLevel;
    public int level_try_count;
    public double level_duration;
    public string custom_data = "";

    public static ProgressionData CreateProgressionData() => InSession(new ProgressionData());
}

public sealed class RevenueData : BaseData
{
    public string type = "";
    public string level = ProgressionTracker.GetPlayerLevel;
    public string rev_data = "";
    public string custom_data = "";

    public static RevenueData CreateRevenueData() => InSession(new RevenueData());
}

public sealed class TransactionData : BaseData
{
    public string type = "";
    public long amount;
    public long final_amount;
    public string source = "";
    public string level = ProgressionTracker.GetPlayerLevel;

    /// <summary>
    /// The arguments are stored before InSession fills the envelope, and the two sets of fields do
    /// not overlap.
    /// </summary>
    public static TransactionData CreateTransactionData(string type, long amount, long final_amount, string source) =>
        InSession(new TransactionData { type = type, amount = amount, final_amount = final_amount, source = source });
}

/// <summary>
/// Has no factory, so its creator must fill the envelope too.
/// </summary>
public sealed class MmpData : BaseData
{
    public string mmp_user_id = "";
}

public sealed class MonitoringData<T> : BaseData
{
    public string type = "";

    /// <summary>In percent; -100 where the charge is not known.</summary>
    public int battery_level = (int)(Application.Device.BatteryCharge * 100);

    public string battery_status = Application.Device.BatteryState.ToString();
    public string lowPowerModeEnabled = "";
    public string level = ProgressionTracker.GetPlayerLevel;
    /// <summary>
    /// Left at T's default by the factory; the caller sets it.
    /// </summary>
    public T? log_data;

    public static MonitoringData<T> CreateMonitoringData() => InSession(new MonitoringData<T>());
}
