using OM.Tevra.Analytics;
using OM.Tevra.Patterns;
using OM.Tevra.Storage;
using Quenfold.Puzzle.Flow;
using WexelSDK;

namespace Quenfold.Puzzle.Hud;

/// <summary>The level's interface. It reports the level's end and opens its panel, once in a scene.</summary>
public sealed class UIManager : Singleton<UIManager>
{
    public required CurrencyUI CurrencyUI { get; init; }
    public required InGameUI InGameUI { get; init; }
    public bool isContinueOrFailed { get; private set; }

    public void Initialize()
    {
        InGameUI.Initialize();
        CurrencyUI.Initialize();
    }

    public void SuccessGame()
    {
        // By now a win has raised the stored level.
        if (TryEnd(LevelEvent.Complete, InGameUI.PlayedLevel))
            InGameUI.OpenSuccessPanel();
    }

    public void FailGame()
    {
        GameplayReferences.Instance!.manager.gameState = GameState.OnFinish;
        if (TryEnd(LevelEvent.Fail, PlayerPrefKeys.CurrentLevel))
            InGameUI.OpenFailPanel();
    }

    protected override void OnFirstFrame() => Initialize();

    bool TryEnd(LevelEvent outcome, int level)
    {
        if (isContinueOrFailed)
            return false;

        Wexel.SendProgressionData(outcome, $"{level}", SdkEventManager.CreateCustomData([]));
        return isContinueOrFailed = true;
    }
}
