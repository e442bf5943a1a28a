namespace Quenfold.Services.Attribution;

/// <summary>The attribution SDK, which credits installs and revenue to the campaigns that brought them.</summary>
public interface IAttribution
{
    string AppId { get; }

    /// <summary>This SDK's name for revenue that comes through the game's ad mediation.</summary>
    string MediationId { get; }

    void SetUp(string deviceId);

    void LogAdRevenue(
        string network, string mediationId, double revenue, string currency,
        IReadOnlyDictionary<string, string> parameters);
}
