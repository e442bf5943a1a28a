/*
 * HapticManager casts HapticType to int for PlayPreset, so order carries meaning: Selection is 0,
 * None is 9. Inserting a member shifts those after it.
 */
namespace OM.Tevra.Haptic;

/// <summary>Numbered as the device's preset patterns are.</summary>
public enum HapticType
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
    None,
}

public enum AdvancedHapticType
{
    Boing,
    Captain,
    Carillon,
    Dice,
    Drums,
    GameOver,
    Gravel,
    Heartbeats,
    Inflate,
    Laser,
    Oscillate,
    Reload,
    Sparkle,
    PowerOff,
    Teleport,
}
