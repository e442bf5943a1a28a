using OM.Tevra.Storage;

namespace Quenfold.Puzzle.LevelData;

/// <summary>Picks the current level's slot prices: the tutorial's entries first, then the others in a cycle.</summary>
public sealed class RemoteDeterminator : Component
{
    const int TutorialLevels = 8, LevelsInCycle = 12, EndMoney = 50;

    (int Left, int Right) _zonePrice;
    int _indexZonePrice;

    public required GeneralLevelData generalLevelData { get; init; }

    public (int Left, int Right) ZonePriceLeftAndRight => DefineZonePrice();
    public int LevelEndMoney => EndMoney;

    /// <summary>An entry's place in its list decides, not the level that it names.</summary>
    /// <exception cref="InvalidOperationException">The lists hold no entry for the current level.</exception>
    public (int Left, int Right) DefineZonePrice()
    {
        var (level, prices) = (PlayerPrefKeys.CurrentLevel, generalLevelData.zonePrice.data);
        var isTutorial = level <= TutorialLevels;
        _indexZonePrice = isTutorial ? level - 1 : (level - 1 - TutorialLevels) % LevelsInCycle;
        var entry = (isTutorial ? prices.TutorialLevels : prices.Levels).ElementAtOrDefault(_indexZonePrice)
            ?? throw new InvalidOperationException($"The level data holds no slot prices for level {level}.");
        _zonePrice = (entry.ZonePriceLeft, entry.ZonePriceRight);
        return _zonePrice;
    }
}
