namespace Quenfold.Services.Analytics;

public enum DependencyCheck { Available, Unavailable }

/// <summary>A named text or number of an analytics event.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string text) => (Name, Value) = (name, text);
    public AnalyticsParameter(string name, double number) => (Name, Value) = (name, number);

    public string Name { get; }
    public object Value { get; }

    public override string ToString() => FormattableString.Invariant($"[{Name}, {Value}]");
}

/// <summary>The outside analytics SDK. Any thread may call it.</summary>
public interface IAnalytics
{
    /// <summary>Looks for what the SDK needs on this device, and mends what it can.</summary>
    Task<DependencyCheck> PrepareDependencies();

    void SetCollectionEnabled(bool isEnabled);

    /// <summary>Brings the SDK's default instance to life. Its dependencies must be available.</summary>
    void FetchDefaultInstance();

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
