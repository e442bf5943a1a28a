using Quenfold.Art;
using Quenfold.Puzzle.Board;

namespace Quenfold.Tests.Game.Levels;

/// <summary>How far apart two card colours look to a colour-blind player.</summary>
static class ColorVision
{
    // Rows of the maps on linear RGB for eyes that lack the red, the green and the blue receptor.
    static readonly Vector3[][] Deficiencies =
    [
        [new(0.152f, 1.053f, -0.205f), new(0.115f, 0.786f, 0.099f), new(-0.004f, -0.048f, 1.052f)],
        [new(0.367f, 0.861f, -0.228f), new(0.280f, 0.673f, 0.047f), new(-0.012f, 0.043f, 0.969f)],
        [new(1.256f, -0.077f, -0.179f), new(-0.078f, 0.931f, 0.148f), new(0.005f, 0.691f, 0.304f)],
    ];

    // To CIE XYZ, relative to daylight white.
    static readonly Vector3[] ToXyz =
        [new(0.434f, 0.376f, 0.190f), new(0.213f, 0.715f, 0.072f), new(0.018f, 0.109f, 0.873f)];

    /// <summary>The least CIELAB distance over all three kinds of colour blindness. About 2 is just visible.</summary>
    public static float Distance(ColorType first, ColorType second) =>
        Deficiencies.Min(eye => Vector3.Distance(Seen(first, eye), Seen(second, eye)));

    static Vector3 Seen(ColorType color, Vector3[] eye)
    {
        var rgb = Palette.Of(color).AsVector().AsVector3();
        var linear = Each(rgb, c => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f));
        var seen = Vector3.Clamp(Apply(eye, linear), Vector3.Zero, Vector3.One);
        var f = Each(Apply(ToXyz, seen), c => c > 0.008856f ? MathF.Cbrt(c) : 7.787f * c + 16f / 116);
        return new Vector3(116 * f.Y - 16, 500 * (f.X - f.Y), 200 * (f.Y - f.Z));
    }

    static Vector3 Apply(Vector3[] rows, Vector3 v) =>
        new(Vector3.Dot(rows[0], v), Vector3.Dot(rows[1], v), Vector3.Dot(rows[2], v));

    static Vector3 Each(Vector3 v, Func<float, float> map) => new(map(v.X), map(v.Y), map(v.Z));
}
