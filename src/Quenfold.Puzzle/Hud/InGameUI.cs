using OM.Tevra.Economy;
using OM.Tevra.SceneLoading;
using OM.Tevra.Storage;
using Quenfold.Puzzle.Flow;
using Quenfold.Puzzle.Pools;

namespace Quenfold.Puzzle.Hud;

/// <summary>The level's number, its two end panels, and the money for a win.</summary>
public sealed class InGameUI : Component, IInjectable
{
    /// <summary>Holds the money of a win until it is paid. What a scene leaves here, the next one pays.</summary>
    public const string OwedMoneyKey = "OwedLevelEndMoney";

    const float SecondsToEffect = 0.7f, SecondsToPayment = 1.5f;

    GameplayReferences _references = null!;
    bool isContinue, isTyringLoadScene, clickRetry, moneyAdded;

    public required SceneObject successPanel { get; init; }
    public required SceneObject failPanel { get; init; }
    public required ClipPlayer bottleAnim { get; init; }
    public required ParticleEmitter successEffect { get; init; }
    public required Label levelText { get; init; }
    public FillBar? FillBar { get; init; }
    public AudioPool audio { get; private set; } = null!;
    public bool isStarted { get; private set; }

    /// <summary>The stored level when the scene started.</summary>
    public int PlayedLevel { get; private set; }

    public bool IsWon { get; private set; }

    public void Inject(Container container) => audio = container.Resolve<AudioPool>();

    public void Initialize()
    {
        _references = GameplayReferences.Instance!;
        successPanel.IsActive = failPanel.IsActive = false;
        PlayedLevel = PlayerPrefKeys.CurrentLevel;
        levelText.Text = $"LEVEL {PlayedLevel}";

        if (Preferences.Has(OwedMoneyKey))
        {
            var owed = Preferences.GetInt(OwedMoneyKey);
            Preferences.Delete(OwedMoneyKey);
            GameEconomy.AdjustPlayerMoney(owed);
        }
    }

    /// <summary>From now on the money for this level is paid, even if the scene or the game ends first.</summary>
    public void PromiseLevelEndMoney()
    {
        IsWon = true;
        if (!moneyAdded)
            Preferences.SetInt(OwedMoneyKey, _references.levelEndMoney);
    }

    public void OpenSuccessPanel()
    {
        // Leaving the scene runs its pending calls, and the panel would flash up on the way out.
        if (isContinue)
            return;

        PromiseLevelEndMoney();
        successPanel.IsActive = true;
        audio.Spawn(AudioType.Success);
        bottleAnim.Enabled = true;
        Tween.After(SecondsToEffect, successEffect.Play);
        Tween.After(SecondsToPayment, PayLevelEndMoney);
    }

    public void OpenFailPanel()
    {
        failPanel.IsActive = true;
        audio.Spawn(AudioType.Fail);
    }

    public void TapToContinue()
    {
        if (isContinue)
            return;

        isContinue = true;
        PayLevelEndMoney();
        SceneController.Instance!.LoadGameScene(false);
    }

    public void TapToRetry()
    {
        if (isTyringLoadScene || clickRetry)
            return;

        isTyringLoadScene = clickRetry = true;
        Stage.Reload();
    }

    public void TapToStart() => isStarted = true;

    void PayLevelEndMoney()
    {
        if (moneyAdded)
            return;

        moneyAdded = true;
        Preferences.Delete(OwedMoneyKey);
        UIManager.Instance!.CurrencyUI.AddMoney(_references.levelEndMoney, false);
    }
}
