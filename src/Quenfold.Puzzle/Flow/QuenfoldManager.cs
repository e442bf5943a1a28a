using OM.Tevra.Analytics;
using OM.Tevra.Storage;
using Quenfold.Puzzle.Hud;
using Quenfold.Puzzle.Tutorial;

namespace Quenfold.Puzzle.Flow;

/// <summary>The course of one level: the intro, play, and the hand-over to an end panel.</summary>
public sealed class QuenfoldManager : GameplayManager
{
    const float SecondsToSuccessPanel = 1.5f;

    GameplayReferences _references = null!;

    public override async Task Initialization()
    {
        _references = GameplayReferences.Instance!;
        _references.zoneController.InitZone();
        _references.control.Initialization();
        await _references.zoneController.Initialization();

        // The level may have been ended during the intro.
        if (gameState != GameState.OnStart)
            return;

        gameState = GameState.OnGame;
        SdkEventManager.LogProgressionEvent(ProgressionEventType.Start, $"{PlayerPrefKeys.CurrentLevel}", []);
    }

    public override void OnSuccessControlEvent() { }
    public override void OnFailControlEvent() { }

    public override void Success()
    {
        if (!TryEnd())
            return;

        // Both are stored in one frame, so no exit can leave the level raised and its money forgotten.
        PlayerPrefKeys.CurrentLevel++;
        UIManager.Instance!.InGameUI.PromiseLevelEndMoney();
        Tween.After(SecondsToSuccessPanel, UIManager.Instance.SuccessGame);
    }

    public override void Fail()
    {
        if (TryEnd())
            UIManager.Instance!.FailGame();
    }

    bool TryEnd()
    {
        if (HasEnded)
            return false;

        gameState = GameState.OnFinish;
        if (FtueManager.Teaches(PlayerPrefKeys.CurrentLevel))
            _references.ftueManager.SetActive(false);
        return true;
    }
}

/// <summary>The game's own place for interface logic, beside the framework's. It has none yet.</summary>
public sealed class GameUIManager : Component;
