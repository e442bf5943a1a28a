using Quenfold.Puzzle.Flow;

namespace Quenfold.Puzzle.Hud;

/// <summary>The restart button.</summary>
public sealed class RestartScene : Component
{
    public void ClickRestart()
    {
        // A win has raised the stored level. This board, reloaded, would be played in the next level's place.
        if (UIManager.Instance?.InGameUI is { IsWon: true } hud)
        {
            hud.TapToContinue();
            return;
        }

        // The scene lasts to the end of this frame, and must not be won in that time.
        GameplayReferences.Instance?.manager.gameState = GameState.OnFinish;
        Stage.Reload();
    }
}
