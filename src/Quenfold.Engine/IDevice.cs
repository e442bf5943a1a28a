namespace Quenfold.Engine;

public enum BatteryState { Unknown, Charging, Discharging, NotCharging, Full }

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    string Model { get; }
    string OperatingSystem { get; }

    /// <summary>The user's language and, where known, country: "en", "pt-BR".</summary>
    string Language { get; }

    /// <summary>From 0 to 1, or -1 without a battery.</summary>
    float BatteryCharge { get; }

    BatteryState BatteryState { get; }
    bool IsOnline { get; }

    /// <summary>The zone of the user's clock. It throws if the system's setting cannot be read.</summary>
    TimeZoneInfo TimeZone { get; }

    void OpenUrl(Uri url);
}
