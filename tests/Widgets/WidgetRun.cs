using OM.Tevra.Haptic;
using Playtest.Headless;
using Quenfold.Services.Haptics;

namespace Quenfold.Tests.Widgets;

/// <summary>A run with one canvas to build on, which notes what the player would feel.</summary>
sealed class WidgetRun : HeadlessRun, IHaptics
{
    public WidgetRun() => App.Provide<IHaptics>(this);

    public List<HapticType> Felt { get; } = [];

    public T Show<T>(Func<Canvas, T> build) => Open(() =>
    {
        if (Stage.Find<HapticManager>() is null)
            new SceneObject("Haptics").Add(new HapticManager());
        return build(Canvas.Create("Canvas"));
    });

    void IHaptics.Initialize() { }
    void IHaptics.PlayPreset(int preset) => Felt.Add((HapticType)preset);
}
