namespace Quenfold.Puzzle.Feedback;

/// <summary>Holds the level's feedback effects.</summary>
public sealed class FeedbackController : Component
{
    public required MultiHaptic haptic { get; init; }
}
