using OM.Tevra.Storage;

namespace Quenfold.Puzzle.LevelData;

/// <summary>Picks the current level's slot prices: the tutorial's entries first, then the others in a cycle.</summary>
public sealed class RemoteDeterminator : Component
{
    const int TutorialLevels = 8, LevelsInCycle = 12;

    public required GeneralLevelData generalLevelData { get; init; }

    public (int Left, int Right) ZonePriceLeftAndRight => DefineZonePrice();
    public int LevelEndMoney => 50;

    /// <summary>An entry's place in its list decides, not the level that it names.</summary>
    /// <exception cref="InvalidOperationException">The lists hold no entry for the current level.</exception>
    public (int Left, int Right) DefineZonePrice()
    {
        var (level, prices) = (PlayerPrefKeys.CurrentLevel, generalLevelData.zonePrice.data);
        var entry = level <= TutorialLevels
            ? prices.TutorialLevels.ElementAtOrDefault(level - 1)
            : prices.Levels.ElementAtOrDefault((level - 1 - TutorialLevels) % LevelsInCycle);
        return entry is null
            ? throw new InvalidOperationException($"The level data holds no slot prices for level {level}.")
            : (entry.ZonePriceLeft, entry.ZonePriceRight);
    }
}
