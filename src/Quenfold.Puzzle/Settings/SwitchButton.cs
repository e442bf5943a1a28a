namespace Quenfold.Puzzle.Settings;

/// <summary>An on/off switch: a knob that stands on one of two markers, and a green overlay for on.</summary>
public sealed class SwitchButton : Component
{
    public required Button toggleButton { get; init; }
    public required SceneObject greenOverlay { get; init; }
    public required UiRect toggleCircle { get; init; }
    public required UiRect circleOffPos { get; init; }
    public required UiRect circleOnPos { get; init; }
    public Action<bool>? _onToggleButtonClickAction { get; set; }
    public bool _isOn { get; private set; } = true;

    /// <summary>Changes the look only.</summary>
    public void Switch(bool value)
    {
        toggleCircle.LocalPosition = (value ? circleOnPos : circleOffPos).LocalPosition;
        greenOverlay.IsActive = value;
    }

    /// <summary>Changes the state and the look, without calling back.</summary>
    public void SetState(bool isOn) => Switch(_isOn = isOn);

    public void HandleToggleSliderClick()
    {
        SetState(!_isOn);
        _onToggleButtonClickAction?.Invoke(_isOn);
    }
}
