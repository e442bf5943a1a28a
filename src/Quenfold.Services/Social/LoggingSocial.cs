namespace Quenfold.Services.Social;

/// <summary>Stands in for a social SDK: it writes to the log and sends nothing.</summary>
public sealed class LoggingSocial : ISocial
{
    public required string AppId { get; init; }
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
        Log.Info("Social: initialised");
    }

    public void AllowAdvertiserTracking(bool isAllowed) => Log.Info($"Social: advertiser tracking {isAllowed}");

    public void AllowAdvertiserIdCollection(bool isAllowed) =>
        Log.Info($"Social: advertiser id collection {isAllowed}");
}
