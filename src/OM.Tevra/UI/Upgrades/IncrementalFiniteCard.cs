using OM.Tevra.Economy;

namespace OM.Tevra.UI.Upgrades;

/// <summary>
/// A card that is covered when the player cannot pay or the upgrade is at its maximum. It does not watch the money:
/// its owner calls <see cref="IncrementalCard.UpdateCardData"/> after a change.
/// </summary>
public class IncrementalFiniteCard : IncrementalCard
{
    bool _maxedOut;

    public IReadOnlyList<SceneObject> closeOnMax { get; init; } = [];
    public required SceneObject maxText { get; init; }

    public virtual void ToggleMax(bool value)
    {
        foreach (var part in closeOnMax)
            part.IsActive = !value;
        _maxedOut = value;
        CheckForMoney();
        maxText.IsActive = value;
    }

    protected override void CheckForMoney() =>
        disabledCard.IsActive = _maxedOut || !GameEconomy.HasPlayerEnoughMoney(incrementalData.CurrentPrice);

    protected override void SetLevel()
    {
        base.SetLevel();
        ToggleMax(incrementalData.CurrentIndex >= incrementalData.MaxLevel);
    }
}
