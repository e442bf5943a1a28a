namespace Quenfold.Services.Attribution;

/// <summary>Stands in for an attribution SDK: it writes to the log and sends nothing.</summary>
public sealed class LoggingAttribution : IAttribution
{
    public required string AppId { get; init; }
    public string MediationId => "custom";

    public void SetUp(string deviceId) => Log.Info($"Attribution: set up for device {deviceId}");

    public void LogAdRevenue(
        string network, string mediationId, double revenue, string currency,
        IReadOnlyDictionary<string, string> parameters) =>
        Log.Info(FormattableString.Invariant(
            $"Attribution: {revenue} {currency} from {network} through {mediationId} {string.Join(' ', parameters)}"));
}
