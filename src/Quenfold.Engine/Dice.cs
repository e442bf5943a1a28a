namespace Quenfold.Engine;

/// <summary>The run's random source. The host's seed replays it.</summary>
public static class Dice
{
    /// <summary>A float draw falls on one of these steps between its bounds, as fine as a float is next to 1.</summary>
    const int FloatSteps = 1 << 24;

    static readonly PerRun<Random> Source = new(() => new Random(Application.Current.Host.Seed));

    /// <summary>Excludes <paramref name="to"/>; equal bounds give <paramref name="from"/>.</summary>
    public static int Range(int from, int to) =>
        from <= to ? Source.Value.Next(from, to) : from - Source.Value.Next(from - to);

    /// <summary>Includes both bounds.</summary>
    public static float Range(float from, float to) =>
        float.Lerp(from, to, Source.Value.Next(FloatSteps + 1) / (float)FloatSteps);

    /// <summary>A unit vector, every direction as likely as any other.</summary>
    public static Vector3 Direction()
    {
        var height = Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
        var radius = MathF.Sqrt(1 - height * height);
        return new Vector3(cos * radius, height, sin * radius);
    }
}
