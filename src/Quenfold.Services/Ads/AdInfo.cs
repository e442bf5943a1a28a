namespace Quenfold.Services.Ads;

/// <summary>What the mediation SDK knows about one ad.</summary>
public sealed record AdInfo
{
    public string UnitId { get; init; } = "";
    public string Format { get; init; } = "";
    public string NetworkName { get; init; } = "";
    public string Placement { get; init; } = "";

    /// <summary>The demand-side platform that bought the impression, if one did.</summary>
    public string BuyerName { get; init; } = "";

    /// <summary>In US dollars.</summary>
    public double Revenue { get; init; }

    public string RevenuePrecision { get; init; } = "";
    public Waterfall Waterfall { get; init; } = new("", "", 0);
}

/// <summary>The ranking of networks that was asked for the ad, and how long the asking took.</summary>
public sealed record Waterfall(string Name, string TestName, long Milliseconds);

public sealed record AdError(string Message);
