/*
 * Gathers the feedback effects so that level code reaches them through one reference. AddTo puts
 * the six effects on the holder before the controller itself, whose required members are therefore
 * set when it joins. HighlightEffect and MultiHaptic hand back routines that the caller has to
 * start.
 */
namespace Quenfold.Puzzle.Feedback;

/// <summary>Holds the level's feedback effects.</summary>
public sealed class FeedbackController : Component
{
    public required FailClick failClick { get; init; }
    public required WaveAnimation waveAnimation { get; init; }
    public required HighlightEffect highlightEffect { get; init; }
    public required MultiHaptic haptic { get; init; }
    public required ScaleChanger scaleChanger { get; init; }
    public required Shake shake { get; init; }

    /// <summary>Puts a controller and one of each effect on an object.</summary>
    public static FeedbackController AddTo(ISceneMember holder) => holder.Add(new FeedbackController
    {
        failClick = holder.Add(new FailClick()),
        waveAnimation = holder.Add(new WaveAnimation()),
        highlightEffect = holder.Add(new HighlightEffect()),
        haptic = holder.Add(new MultiHaptic()),
        scaleChanger = holder.Add(new ScaleChanger()),
        shake = holder.Add(new Shake()),
    });
}
