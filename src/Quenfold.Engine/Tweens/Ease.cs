/*
 * Pure functions for a tween's pace that run from 0 at the start to 1 at the end, the Out forms of
 * the powers mirroring the In forms as 1 - f(1 - t).
 */
namespace Quenfold.Engine.Tweens;

/// <summary>Maps time, from 0 to 1, to progress.</summary>
public delegate float Curve(float time);

/// <summary>The usual curves.</summary>
public static class Ease
{
    const float Overshoot = 1.70158f;

    public static float Linear(float t) => t;
    public static float InQuad(float t) => t * t;
    public static float OutQuad(float t) => 1 - InQuad(1 - t);
    public static float OutCubic(float t) => 1 - MathF.Pow(1 - t, 3);
    public static float OutQuart(float t) => 1 - MathF.Pow(1 - t, 4);
    public static float InCubic(float t) => t * t * t;
    public static float InQuart(float t) => t * t * t * t;
    public static float InOutSine(float t) => (1 - float.CosPi(t)) / 2;
    public static float InExpo(float t) => t <= 0 ? 0 : MathF.Pow(2, 10 * (t - 1));
    /// <summary>
    /// Dips below 0 first, to about -0.088 at 0.5, so a value backs away from its goal; OutBack
    /// passes 1 likewise.
    /// </summary>
    public static float InBack(float t) => t * t * (t + Overshoot * (t - 1));
    public static float OutBack(float t) => 1 - InBack(1 - t);

    /// <summary>A fall and three ever smaller bounces.</summary>
    public static float OutBounce(float t)
    {
        // Neighbouring parabolas must meet at 1, where a bounce lands: at a scaled time of 2, both
        // 0.75 + 0.5² and 0.9375 + 0.25² give 1.
        var (peakTime, peak) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return peak + InQuad(t * 2.75f - peakTime);
    }
}
