namespace Playtest.Headless;

/// <summary>A machine whose facts are whatever they are set to.</summary>
public sealed class HeadlessDevice : IDevice
{
    public string Model { get; set; } = "Headless";
    public string OperatingSystem { get; set; } = "Headless 1.0";
    public string Language { get; set; } = "en";
    public float BatteryCharge { get; set; } = -1;
    public BatteryState BatteryState { get; set; }
    public bool IsOnline { get; set; } = true;

    /// <summary>Null for a system whose zone cannot be read.</summary>
    public TimeZoneInfo? Zone { get; set; } = TimeZoneInfo.Local;

    public TimeZoneInfo TimeZone => Zone ?? throw new TimeZoneNotFoundException("The local time zone cannot be read.");

    public List<Uri> OpenedUrls { get; } = [];

    public void OpenUrl(Uri url) => OpenedUrls.Add(url);
}
