using OM.Tevra.Storage;
using Quenfold.Services.Haptics;

namespace OM.Tevra.Haptic;

/// <summary>
/// The one way to vibrate the device. The component releases the rate lock, so it outlives its scene.
/// </summary>
public sealed class HapticManager : Component
{
    const float maxTime = 0.05f;

    static readonly PerRun<State> Run = new(() => new State());

    float currentTime;

    public static bool isLocked => Run.Value.IsLocked;

    /// <summary>While it is set every haptic is dropped; it clears when the time below has run out.</summary>
    public static ref bool isContinuousHapticContinue => ref Run.Value.IsContinuous;

    public static ref float continuousDurationTime => ref Run.Value.ContinuousSecondsLeft;

    /// <summary>Dropped while vibration is switched off, and hard on the heels of another.</summary>
    public static void Haptic(HapticType hapticType)
    {
        if (!PlayerPrefKeys.VibrationState || isContinuousHapticContinue || isLocked)
            return;

        Run.Value.IsLocked = true;
        var preset = OperatingSystem.IsAndroid() ? HapticType.Selection : hapticType;
        Application.Service<IHaptics>().PlayPreset((int)preset);
    }

    protected override void OnCreate() => SceneObject.SurvivesLoads = true;
    protected override void OnEnable() => Application.Service<IHaptics>().Initialize();

    protected override void OnFrame()
    {
        if (isLocked && (currentTime += Clock.RealDelta) >= maxTime)
            (currentTime, Run.Value.IsLocked) = (0, false);
        if (isContinuousHapticContinue && (continuousDurationTime -= Clock.RealDelta) <= 0)
            isContinuousHapticContinue = false;
    }

    sealed class State
    {
        public bool IsLocked, IsContinuous;
        public float ContinuousSecondsLeft = 1;
    }
}
