using static System.FormattableString;

namespace Playtest.Bench;

/// <summary>A measurement, and the most that it should be.</summary>
/// <param name="Rule">Where the limit comes from.</param>
public sealed record Figure(string Name, double Value, double? Limit = null, string Rule = "")
{
    public static double Megabytes(long bytes) => bytes / (1024.0 * 1024);

    /// <summary>A figure that should be at most a multiple of this one.</summary>
    public Figure Limiting(string name, double value, double factor) =>
        new(name, value, factor * Value, Invariant($"{factor} x {Name}; it is {value / Value:0.00} x"));

    public bool IsMiss => !(Value <= Limit) && Limit is not null;

    public override string ToString()
    {
        var verdict = IsMiss ? "MISS" : "ok";
        var target = Invariant($"{verdict,-4}  at most {Limit,-8:0.###} {Rule}");
        return Invariant($"{Name,-24}{Value,10:0.###}  {(Limit is null ? "" : target)}").TrimEnd();
    }
}
