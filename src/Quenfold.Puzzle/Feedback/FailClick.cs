namespace Quenfold.Puzzle.Feedback;

/// <summary>Flashes an object in a colour.</summary>
public sealed class FailClick : Component
{
    const float FlashSeconds = 0.1f;

    bool _isCantClick;

    /// <summary>Does nothing while an earlier flash runs.</summary>
    public void FailColor(MeshView renderer, int loopCount, Color color, Action? onComplete = null)
    {
        if (_isCantClick)
            return;

        _isCantClick = true;
        StartColorChangeSequence(renderer, loopCount, color, onComplete);
    }

    /// <param name="yoyoLoops">An even count ends on the starting colour.</param>
    public void StartColorChangeSequence(
        MeshView renderer, int yoyoLoops, Color color, Action? onComplete = null,
        float highlightDuration = FlashSeconds) =>
        renderer.OwnMaterial.TintTo(color, highlightDuration).WithLoops(yoyoLoops, LoopKind.BackAndForth).WhenDone(() =>
        {
            _isCantClick = false;
            onComplete?.Invoke();
        });
}
