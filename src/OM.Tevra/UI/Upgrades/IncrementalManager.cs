using OM.Tevra.Patterns;

namespace OM.Tevra.UI.Upgrades;

/// <summary>Finds the scene's upgrade cards and their data by type. No two cards may have the same type.</summary>
public sealed class IncrementalManager : Singleton<IncrementalManager>
{
    readonly Dictionary<UpgradeType, IncrementalCard> _incrementalCards = [];
    readonly Dictionary<UpgradeType, IncrementalData> _incrementalDatas = [];

    public required IReadOnlyList<IncrementalCard> incrementalList { get; init; }

    /// <exception cref="KeyNotFoundException">No card has that type.</exception>
    public IncrementalCard GetUpgradeCard(UpgradeType type) => _incrementalCards[type];

    /// <inheritdoc cref="GetUpgradeCard"/>
    public IncrementalData GetUpgradeData(UpgradeType type) => _incrementalDatas[type];

    protected override void OnCreate()
    {
        foreach (var card in incrementalList)
        {
            _incrementalCards.Add(card.incrementalData.upgradeType, card);
            _incrementalDatas.Add(card.incrementalData.upgradeType, card.incrementalData);
        }
    }
}
