namespace Quenfold.Services.Haptics;

/// <summary>Stands in for the motor that a desktop does not have.</summary>
public sealed class StillHaptics : IHaptics
{
    public void Initialize() => Log.Info("Haptics: this device cannot vibrate");
    public void PlayPreset(int preset) { }
}
