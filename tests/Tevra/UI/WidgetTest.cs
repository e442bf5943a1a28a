using OM.Tevra.Haptic;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Tevra.UI;

/// <summary>Scene tests with haptics, and one canvas to build on.</summary>
public abstract class WidgetTest : SceneTest
{
    protected WidgetTest() => ObjectAt(name: "Haptics").Add(new HapticManager());

    protected T Show<T>(Func<Canvas, T> build) => Run.Open(() => build(Canvas.Create("Canvas")));
}
