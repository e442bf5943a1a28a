namespace Quenfold.Services.Haptics;

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    void Initialize();

    /// <summary>Plays one of the ready-made patterns, by its number.</summary>
    void PlayPreset(int preset);
}
