namespace Quenfold.Puzzle.Feedback;

/// <summary>Lets an object swell and shrink back.</summary>
public sealed class ScaleChanger : Component
{
    /// <param name="duration">Of each of the two ways.</param>
    public void AnimateScaleUpDown(Transform trans, float scaleF, float duration, Action? onComplete = null)
    {
        var rest = trans.LocalScale;
        trans.ScaleTo(rest * scaleF, duration).WhenDone(() => trans.ScaleTo(rest, duration).WhenDone(onComplete));
    }
}
