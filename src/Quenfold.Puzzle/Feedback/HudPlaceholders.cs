namespace Quenfold.Puzzle.Feedback;

// Places in the interface that a scene can mark for later features. None of them does anything yet.

public sealed class Goal : Component
{
    public required Label goalText { get; init; }
}

public sealed class SuccessUIAnimation : Component
{
    public required Label moneyCountText { get; init; }

    public void PlaySuccess() { }
}

public sealed class UIControl : Component;
