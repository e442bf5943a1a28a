namespace Quenfold.Puzzle.LevelData;

/// <summary>What a win pays, level by level.</summary>
public sealed class LevelEndMoney
{
    public List<LevelEndMoneyData> TutorialLevels = [], Levels = [];
}

public sealed class LevelEndMoneyData(int level, int endPrice)
{
    public int Level = level, EndPrice = endPrice;
}
