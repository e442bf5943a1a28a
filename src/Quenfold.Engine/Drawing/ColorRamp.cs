namespace Quenfold.Engine.Drawing;

/// <summary>Colours along a stretch from 0 to 1. Hue and opacity have keys of their own, each list in order.</summary>
public sealed record ColorRamp((float Time, Color Color)[] ColorKeys, (float Time, float Alpha)[] AlphaKeys)
{
    public static implicit operator ColorRamp(Color color) => new([(0, color)], [(0, color.A)]);

    public Color At(float time) => Sample(ColorKeys, time, Color.Lerp).WithAlpha(Sample(AlphaKeys, time, float.Lerp));

    static T Sample<T>((float Time, T Value)[] keys, float time, Func<T, T, float, T> blend)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return blend(from.Value, to.Value, (time - from.Time) / (to.Time - from.Time));
    }
}
