namespace Quenfold.Puzzle.LevelData;

public enum LevelGameType { Normal, Hard }

/// <summary>Says which kind a level is.</summary>
public sealed class LevelTypeSo
{
    public LevelGameType _gameType;

    public LevelGameType ReturnGameType() => _gameType;
}

/// <summary>Marks a scene as a hard level. It needs no setting up yet.</summary>
public sealed class HardLevel : Component
{
    public void Initialization() { }
}

/// <summary>Marks a scene as a normal level. It needs no setting up yet.</summary>
public sealed class NormalLevel : Component
{
    public void Initialization() { }
}
