using static Quenfold.Puzzle.Animation.AnimationTemplate;

namespace Quenfold.Puzzle.Animation;

/// <summary>An example of a controller: it opens with a brisk attack.</summary>
public sealed class TestAnimation : AnimationController
{
    protected override void OnFirstFrame()
    {
        SetTrigger(AnimationType.Attack);
        SetFloat(AnimationType.Speed, 1.5f);
        SetInt(AnimationType.State, 0);
    }
}
