/*
 * Nests the price lists that RemoteDeterminator reads by position: TutorialLevels for levels up to
 * 8, then Levels in a cycle of 12.
 */
namespace Quenfold.Puzzle.LevelData;

/// <summary>What slots cost, level by level.</summary>
public sealed class GeneralLevelData
{
    public ZonePriceData zonePrice = new();
}

public sealed class ZonePriceData
{
    public ZonePrice data = new();
}

public sealed class ZonePrice
{
    public List<LevelPriceData> TutorialLevels = [], Levels = [];
}

public sealed class LevelPriceData
{
    public int Level, ZonePriceLeft, ZonePriceRight;
}
