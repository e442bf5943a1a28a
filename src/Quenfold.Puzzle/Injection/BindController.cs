/*
 * Passes three managers, which must be set when the installer is created, to the container. Bind
 * infers its type from each property's declared type, so changing that changes the binding.
 */
using Quenfold.Puzzle.Feedback;
using Quenfold.Puzzle.Flow;

namespace Quenfold.Puzzle.Injection;

/// <summary>Binds the level's managers.</summary>
public sealed class BindController : Installer
{
    public required GameplayManager gameplayManager { get; init; }
    public required FeedbackController feedbackController { get; init; }
    public required GameUIManager uiManager { get; init; }

    public override void InstallBindings()
    {
        Container.Bind(gameplayManager);
        Container.Bind(feedbackController);
        Container.Bind(uiManager);
    }
}
