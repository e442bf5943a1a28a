/*
 * Lets the stack destroy one of its objects or make its model pulse.
 */
namespace OM.Tevra.Utilities.Stacks;

/// <summary>One object of a <see cref="CollectibleStackHandler"/>'s stack.</summary>
public sealed class StackObject : Component
{
    const float PopScale = 1.5f, PopSeconds = 0.15f;

    public required Transform modelHolder { get; init; }
    public int stackIndex { get; set; }

    public void Pop() => SceneObject.Destroy();

    /// <summary>
    /// Shrinking starts once growing is done, so the pulse ends 0.3 seconds after the delay.
    /// </summary>
    public void CollectAnimation(float delay) =>
        modelHolder.ScaleTo(PopScale, PopSeconds).WithEase(Ease.InQuart).WithDelay(delay)
            .WhenDone(() => modelHolder.ScaleTo(1, PopSeconds).WithEase(Ease.OutQuart));
}
