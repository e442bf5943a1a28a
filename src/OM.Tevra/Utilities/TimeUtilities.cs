namespace OM.Tevra.Utilities;

public static class TimeUtilities
{
    /// <summary>Milliseconds since 1970 (UTC), with their fractions.</summary>
    public static double Timestamp() => (Clock.Now - DateTimeOffset.UnixEpoch).TotalMilliseconds;
}
