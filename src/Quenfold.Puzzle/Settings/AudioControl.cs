using OM.Tevra.Haptic;

namespace Quenfold.Puzzle.Settings;

/// <summary>A mute control that stands by itself and stores nothing.</summary>
public sealed class AudioControl : Component
{
    float _initVolume;

    public required SceneObject muteImage { get; init; }
    public required SceneObject openImage { get; init; }

    public void ClickMute()
    {
        Log.Info("sound off");
        ChangeImages(false);
        _initVolume = Listener.Volume;
        EditVolume(0);
    }

    public void ClickOpenAudio()
    {
        Log.Info("sound on");
        AddHaptic();
        ChangeImages(true);
        EditVolume(Audible(_initVolume));
    }

    public void ChangeImages(bool sound) => (muteImage.IsActive, openImage.IsActive) = (!sound, sound);
    public void EditVolume(float value) => Listener.Volume = value;
    public void AddHaptic() => HapticManager.Haptic(HapticType.LightImpact);

    /// <summary>The volume to come back to. None is remembered if the sound was muted before this scene.</summary>
    internal static float Audible(float remembered) => remembered > 0 ? remembered : 1;
}
