using OM.Tevra.Storage;

namespace Quenfold.Puzzle.Settings;

/// <summary>The settings panel. Its two switches show and toggle the stored vibration and sound states.</summary>
public sealed class SettingsUI : Component
{
    float _initVolume;

    public required Button settingsButton { get; init; }
    public required Button closeButton { get; init; }
    public required SwitchButton vibrationSwitch { get; init; }
    public required SwitchButton soundSwitch { get; init; }
    public Action? OnSettingsLayoutDisplay { get; set; }
    public Action? OnSettingsLayoutConceal { get; set; }

    /// <summary>The state that the next press stores: the opposite of the one stored now.</summary>
    public bool isOnVibrate => !PlayerPrefKeys.VibrationState;

    /// <inheritdoc cref="isOnVibrate"/>
    public bool isOnSound => !PlayerPrefKeys.SoundState;

    public void Initialize()
    {
        vibrationSwitch.SetState(PlayerPrefKeys.VibrationState);
        soundSwitch.SetState(PlayerPrefKeys.SoundState);
    }

    public void OpenSetting()
    {
        OnSettingsLayoutDisplay?.Invoke();
        this.SetActive(true);
    }

    public void HandleCloseButtonClick() => this.SetActive(false);
    public void HandleVibrationSliderClick() => PlayerPrefKeys.VibrationState = isOnVibrate;

    public void HandleSoundSliderClick()
    {
        var switchesOn = isOnSound;
        if (!switchesOn)
            _initVolume = Listener.Volume;
        PlayerPrefKeys.SoundState = switchesOn;
        EditVolume(switchesOn ? AudioControl.Audible(_initVolume) : 0);
    }

    public void EditVolume(float value) => Listener.Volume = value;

    protected override void OnEnable() => Initialize();
}
