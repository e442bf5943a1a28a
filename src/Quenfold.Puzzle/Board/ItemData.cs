namespace Quenfold.Puzzle.Board;

public enum PositionType { Left, Right }

/// <summary>What the level says about one half of a card.</summary>
public sealed record ItemData(PositionType positionType, Tile tile, int tileID, ColorType tileColor);
