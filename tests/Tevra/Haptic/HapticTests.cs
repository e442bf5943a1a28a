/*
 * Drives HapticManager through its static entry point and the player's settings, and compares the
 * haptics that the run has recorded.
 */
using OM.Tevra.Haptic;
using OM.Tevra.Storage;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Tevra.Haptic;

public sealed class HapticTests : SceneTest
{
    public HapticTests() => ObjectAt().Add(new HapticManager());

    [Fact]
    public void A_haptic_on_the_heels_of_another_is_dropped_and_the_lock_opens_even_while_paused_in_a_later_scene()
    {
        // The manager was added before this scene opened, so it has to outlive the switch.
        Run.Open(() => ObjectAt());
        Clock.TimeScale = 0;

        HapticManager.Haptic(HapticType.LightImpact);
        Run.Step(0.04f);
        // Comes 0.04 seconds after the first and is dropped; at 0.06 seconds the lock is open
        // again, even with time scaled to 0.
        HapticManager.Haptic(HapticType.Warning);
        Run.Step(0.02f);
        HapticManager.Haptic(HapticType.HeavyImpact);

        Assert.True(Run.Haptics.IsInitialized);
        Assert.Equal([HapticType.LightImpact, HapticType.HeavyImpact], Run.Haptics.Felt);
    }

    [Fact]
    public void Nothing_is_felt_until_vibration_is_switched_on_again()
    {
        PlayerPrefKeys.VibrationState = false;
        HapticManager.Haptic(HapticType.LightImpact);
        PlayerPrefKeys.SoundState = true;
        Assert.Empty(Run.Haptics.Felt);

        // Switching vibration on is itself felt, as a medium impact; switching sound on is not.
        PlayerPrefKeys.VibrationState = true;
        Assert.Equal([HapticType.MediumImpact], Run.Haptics.Felt);
    }
}
