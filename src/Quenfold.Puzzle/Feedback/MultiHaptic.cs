using OM.Tevra.Haptic;

namespace Quenfold.Puzzle.Feedback;

public sealed class MultiHaptic : Component
{
    /// <summary>Plays a haptic <paramref name="value"/> times, with a pause of game time after each.</summary>
    public IEnumerator<Wait> AddMultiHaptic(int value, HapticType haptic, float durationBetweenHaptic = 0.1f)
    {
        for (var i = 0; i < value; i++)
        {
            HapticManager.Haptic(haptic);
            yield return Wait.Seconds(durationBetweenHaptic);
        }
    }
}
