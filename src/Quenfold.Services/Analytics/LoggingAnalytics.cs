namespace Quenfold.Services.Analytics;

/// <summary>Stands in for an analytics SDK: it writes to the log and sends nothing.</summary>
public sealed class LoggingAnalytics : IAnalytics
{
    public Task<DependencyCheck> PrepareDependencies() => Task.FromResult(DependencyCheck.Available);

    public void SetCollectionEnabled(bool isEnabled) => Log.Info($"Analytics: collection {isEnabled}");
    public void FetchDefaultInstance() => Log.Info("Analytics: default instance fetched");

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Log.Info($"Analytics: {name} {string.Join(' ', parameters)}");
}
