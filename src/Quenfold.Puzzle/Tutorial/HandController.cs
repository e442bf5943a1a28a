using OM.Tevra.Patterns;

namespace Quenfold.Puzzle.Tutorial;

/// <summary>A hand that shows a drag and a drop, with two instructions to go with it.</summary>
public sealed class HandController : Singleton<HandController>
{
    const float StepSeconds = 0.5f;
    const float PressedScale = 0.5f;
    const int DragRepeats = 30;
    const float Lift = 10;

    Tween? _dragDropSq, _dropSq;

    public required Transform hand { get; init; }
    public required Transform dragDrop { get; init; }
    public required Transform clearTheWay { get; init; }

    public void DragDropAnimation(Transform start, Transform end)
    {
        PlaceHand(start);
        hand.SetActive(true);
        _dragDropSq = new Sequence()
            .Then(hand.ScaleTo(PressedScale, StepSeconds))
            .Then(hand.MoveTo(PointOf(end), StepSeconds))
            .Then(hand.ScaleTo(1, StepSeconds))
            .Then(hand.MoveTo(PointOf(start), StepSeconds))
            .WithLoops(DragRepeats);
    }

    public void DropAnimation(Transform end)
    {
        PlaceHand(end);
        _dropSq = new Sequence()
            .Then(hand.ScaleTo(PressedScale, StepSeconds))
            .WithLoops(Tween.Forever, LoopKind.BackAndForth);
    }

    public void OpenDragDropText() => Reveal(dragDrop);
    public void OpenClearTheWayText() => Reveal(clearTheWay);

    /// <summary>Hides the guide, and kills every tween of the application with it.</summary>
    public void DeActivate()
    {
        dragDrop.SetActive(false);
        clearTheWay.SetActive(false);
        TweenRunner.KillAll();
        hand.SetActive(false);
    }

    static Vector3 PointOf(Transform target) => Camera.Main!.WorldToScreen(target.Position) - Vector3.UnitZ * Lift;

    static void Reveal(Transform instruction)
    {
        instruction.LocalScale = Vector3.Zero;
        instruction.SetActive(true);
        instruction.ScaleTo(1, StepSeconds);
    }

    /// <summary>Ends what the hand was showing, which would otherwise fight the next animation for it.</summary>
    void PlaceHand(Transform at)
    {
        _dragDropSq?.Kill();
        _dropSq?.Kill();
        _dragDropSq = _dropSq = null;
        hand.LocalScale = Vector3.One;
        hand.Position = PointOf(at);
    }
}
