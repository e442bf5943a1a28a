namespace Quenfold.Engine.Tweens;

/// <summary>A run of swings about a rest value that die away and end on it.</summary>
public sealed class Wobble
{
    readonly float seconds;

    /// <summary>The offsets that are passed in turn; the first and the last are zero.</summary>
    readonly Vector3[] offsets;

    Wobble(float seconds, int swings, Func<int, Vector3> swing)
    {
        this.seconds = seconds;
        offsets = new Vector3[swings + 2];
        for (var i = 0; i < swings; i++)
            offsets[i + 1] = swing(i) * (1 - (float)i / swings);
    }

    /// <summary>Out to <paramref name="strength"/>, then to and fro along the same line.</summary>
    /// <param name="swingRate">Swings a second.</param>
    /// <param name="elasticity">How far it swings past the rest value, from 0 to 1.</param>
    public static Wobble Punch(Vector3 strength, float seconds, int swingRate = 10, float elasticity = 1) =>
        new(seconds, Math.Max((int)(swingRate * seconds), 1), i => strength * (i % 2 == 0 ? 1 : -elasticity));

    /// <param name="strength">The largest offset along each axis.</param>
    /// <param name="swingRate">Swings a second.</param>
    /// <param name="randomness">From 0, straight to and fro, to 180 degrees, anywhere.</param>
    public static Wobble Shake(Vector3 strength, float seconds, int swingRate = 10, float randomness = 90) =>
        new(seconds, Math.Max((int)(swingRate * seconds), 2), i =>
            strength * Vector3.Lerp(new Vector3(i % 2 == 0 ? 1 : -1), Dice.Direction(), randomness / 180));

    public Tween Play(Func<Vector3> get, Action<Vector3> set) =>
        Tween.Progress(seconds, () =>
        {
            var rest = get();
            return progress => set(rest + OffsetAt(progress));
        }).WithEase(Ease.Linear);

    Vector3 OffsetAt(float progress)
    {
        var place = Math.Clamp(progress, 0, 1) * (offsets.Length - 1);
        var from = Math.Min((int)place, offsets.Length - 2);
        return Vector3.Lerp(offsets[from], offsets[from + 1], Ease.InOutSine(place - from));
    }
}
