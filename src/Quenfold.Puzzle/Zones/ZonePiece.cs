using Quenfold.Puzzle.Board;

namespace Quenfold.Puzzle.Zones;

public enum AvailableType { Empty, Full }

/// <summary>One of a zone's two slots. It is full from the tap that books it, before the tile arrives.</summary>
public sealed class ZonePiece : Component
{
    public required PositionType positionType { get; init; }
    public Zone zone { get; set; } = null!;
    public Tile? tile { get; private set; }
    public AvailableType availableType => tile is null ? AvailableType.Empty : AvailableType.Full;

    public void TakePiece(Tile t) => tile = t;

    public void ReturnPool()
    {
        tile?.ReturnPool();
        tile = null;
    }
}
