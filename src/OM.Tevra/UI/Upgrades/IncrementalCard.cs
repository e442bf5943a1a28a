using OM.Tevra.Economy;
using OM.Tevra.Haptic;

namespace OM.Tevra.UI.Upgrades;

/// <summary>Shows an upgrade's level and price, and buys a level on a tap. Its owner takes the money.</summary>
public class IncrementalCard : Component
{
    const int PriceDigits = 3;
    const float PressedScale = 0.8f, PressSeconds = 0.2f;

    /// <summary>A level has been bought, and the card already shows the next.</summary>
    public event Action? OnCurrencyPurchase;

    public required Button currencyButton { get; init; }
    public required Label priceTMP { get; init; }

    /// <summary>A card that shows its level as bars has none.</summary>
    public Label? levelTMP { get; init; }

    /// <summary>While this cover is active, nothing can be bought.</summary>
    public required SceneObject disabledCard { get; init; }

    public required IncrementalData incrementalData { get; init; }

    /// <summary>Makes this the card's only purchase callback.</summary>
    public virtual IncrementalCard OnCurrency(Action? callback)
    {
        OnCurrencyPurchase = callback;
        return this;
    }

    public IncrementalCard UpdateCardData()
    {
        CheckForMoney();
        priceTMP.Text = MoneyFormatter.FormatMoney(incrementalData.CurrentPrice, null, PriceDigits);
        SetLevel();
        return this;
    }

    public virtual void CurrencyPurchase()
    {
        if (disabledCard.IsActive)
        {
            OnDisabledCardClicked();
            return;
        }

        incrementalData.CurrentIndex++;
        UpdateCardData();
        SuccessClickAnim();
        OnCurrencyPurchase?.Invoke();
    }

    public virtual void OnDisabledCardClicked() => FailClickAnim();

    public void FailClickAnim()
    {
        Transform.CompleteTweens();
        Transform.WobbleRotation(Wobble.Shake(strength: new Vector3(20), seconds: 0.2f, swingRate: 6, randomness: 10));
        HapticManager.Haptic(HapticType.HeavyImpact);
    }

    public void SuccessClickAnim()
    {
        Transform.CompleteTweens();
        Transform.WobbleRotation(Wobble.Shake(strength: new Vector3(10), seconds: 0.25f, swingRate: 3, randomness: 90));
        Transform.ScaleTo(PressedScale, PressSeconds).WithLoops(2, LoopKind.BackAndForth).WithEase(Ease.Linear);
        HapticManager.Haptic(HapticType.MediumImpact);
    }

    protected override void OnCreate()
    {
        currencyButton.Clicked += CurrencyPurchase;
        UpdateCardData();
    }

    protected override void OnEnable() => CheckForMoney();

    /// <summary>Puts the cover up or takes it down. This card leaves it as it is.</summary>
    protected virtual void CheckForMoney() { }

    protected virtual void SetLevel() => levelTMP?.Text = $"Lv.{incrementalData.CurrentIndex + 1}";
}
