using OM.Tevra.Haptic;
using Playtest.Headless;

namespace Quenfold.Tests.Tevra.UI;

/// <summary>A run with haptics, and one canvas to build on.</summary>
sealed class WidgetRun : HeadlessRun
{
    public WidgetRun() => new SceneObject("Haptics").Add(new HapticManager());

    public T Show<T>(Func<Canvas, T> build) => Open(() => build(Canvas.Create("Canvas")));
}
