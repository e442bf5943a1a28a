/*
 * Wobbles a transform's rotation, position or scale, each on its own, and calls doCompl when the
 * wobble is done. A strength of null falls back to _baseStrength as it stands at the call, so
 * changing that field alters later shakes of all three kinds.
 */
namespace Quenfold.Puzzle.Feedback;

/// <summary>Shakes that die away and leave the object as it was.</summary>
public sealed class Shake : Component
{
    const float Seconds = 0.2f, Randomness = 90;

    /// <summary>The strength of a shake that is given none.</summary>
    public Vector3 _baseStrength = Vector3.UnitX;

    /// <summary>
    /// Only null brings in the fallback; a zero vector is passed on as given. The default swing
    /// rate is 50 here, against 30 for position and scale.
    /// </summary>
    public void AddShakeRotation(
        Transform trans, Vector3? strength = null, float duration = Seconds, int vibrato = 50, Action? doCompl = null,
        float randomNess = Randomness) =>
        trans.WobbleRotation(Wobble.Shake(strength ?? _baseStrength, duration, vibrato, randomNess)).WhenDone(doCompl);

    public void AddShakePosition(
        Transform trans, Vector3? strength = null, float duration = Seconds, int vibrato = 30, Action? doCompl = null,
        float randomNess = Randomness) =>
        trans.WobblePosition(Wobble.Shake(strength ?? _baseStrength, duration, vibrato, randomNess)).WhenDone(doCompl);

    public void AddShakeScale(
        Transform trans, Vector3? strength = null, float duration = Seconds, int vibrato = 30, Action? doCompl = null,
        float randomNess = Randomness) =>
        trans.WobbleScale(Wobble.Shake(strength ?? _baseStrength, duration, vibrato, randomNess)).WhenDone(doCompl);
}
