using System.Globalization;
using Quenfold.Puzzle.Board;
using Quenfold.Puzzle.Pools;

namespace Quenfold.Puzzle.Zones;

public enum ZoneType { Locked, Open }

/// <summary>A tray with a left and a right slot. Two halves of one kind complete it.</summary>
public sealed class Zone : Component, IInjectable
{
    public const int LeftSlot = 0, RightSlot = 1;

    Tween? growth;

    public required IReadOnlyList<ZonePiece> zonePiece { get; init; }
    public IReadOnlyList<ZonePiece> zoneReversePiece { get; init; } = [];

    /// <summary>Play as the zone slides in, on its normal and on its locked look.</summary>
    public required ClipPlayer zoneInitAnim { get; init; }

    /// <inheritdoc cref="zoneInitAnim"/>
    public required ClipPlayer zoneInitAnimDisable { get; init; }

    /// <summary>Holds both looks.</summary>
    public required SceneObject modelHolder { get; init; }

    public required SceneObject originalModel { get; init; }
    public required SceneObject disabledModel { get; init; }
    public required ClipPlayer lockAnim { get; init; }
    public required ParticleEmitter lockParticle { get; init; }
    public required Label priceText { get; init; }

    /// <summary>The colour of the tiles booked into it; none while it is empty.</summary>
    public ColorType colorType { get; private set; }

    public bool isActive { get; private set; }

    /// <summary>True from the start of its completion until it is back in the pool.</summary>
    public bool zoneCompleted { get; set; }

    public ObjectPool _objectPool { get; private set; } = null!;

    public bool IsFull => zonePiece.All(static slot => slot.availableType == AvailableType.Full);

    /// <summary>Whether every tile that is booked into it has landed.</summary>
    public bool IsSettled => zonePiece.All(static slot => slot.tile is null or { moveCompleted: true });

    public void Inject(Container container) => _objectPool = container.Resolve<ObjectPool>();

    /// <summary>Books a slot for a tile.</summary>
    public void TakePiece(int type, Tile tile)
    {
        colorType = tile.colorType;
        zonePiece[type].TakePiece(tile);
    }

    /// <summary>Whether the left half completes it in the left slot, and the right half in the right slot.</summary>
    public (bool, bool) CanHandleFull(Cell cell) => (Fits(cell.left, LeftSlot), Fits(cell.right, RightSlot));

    /// <summary>The same for turned halves: the right half in the left slot, the left half in the right one.</summary>
    public (bool, bool) CanHandleCanReverse(Cell cell) => (Fits(cell.right, LeftSlot), Fits(cell.left, RightSlot));

    public void MakeEnable() => ShowAs(active: true);

    public void MakeDisable(float price)
    {
        ShowAs(active: false);
        lockAnim.SetActive(true);
        priceText.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    public void Grow(float seconds) => growth = Transform.ScaleTo(1, seconds);

    /// <summary>Takes its full size at once. The zone before it still stands there and hides the jump.</summary>
    public void FinishGrowing()
    {
        growth?.Kill();
        Transform.LocalScale = Vector3.One;
    }

    public void Close() => ReturnPool();

    public void ReturnPool()
    {
        zoneCompleted = false;
        modelHolder.IsActive = true;
        colorType = ColorType.None;
        zoneInitAnimDisable.Enabled = lockAnim.Enabled = false;
        foreach (var slot in zonePiece)
            slot.ReturnPool();
        _objectPool.Despawn(ObjeType.Zone, SceneObject);
    }

    bool Fits(Tile half, int slot) =>
        colorType == half.colorType
        && zonePiece[slot].availableType == AvailableType.Empty
        && zonePiece[1 - slot].tile?.ID == half.ID;

    void ShowAs(bool active)
    {
        isActive = originalModel.IsActive = active;
        disabledModel.IsActive = !active;
    }
}
