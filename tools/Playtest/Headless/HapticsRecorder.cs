/*
 * Keeps a list of the haptic presets played, in order, each number cast to its HapticType without
 * a check.
 */
using OM.Tevra.Haptic;
using Quenfold.Services.Haptics;

namespace Playtest.Headless;

/// <summary>Notes what would have been felt.</summary>
public sealed class HapticsRecorder : IHaptics
{
    public bool IsInitialized { get; private set; }
    public List<HapticType> Felt { get; } = [];

    public void Initialize() => IsInitialized = true;
    public void PlayPreset(int preset) => Felt.Add((HapticType)preset);
}
