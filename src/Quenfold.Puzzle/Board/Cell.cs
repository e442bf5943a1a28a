using Quenfold.Puzzle.Flow;

namespace Quenfold.Puzzle.Board;

/// <summary>A double card on the board: what covers it, whether it fits the zones, and the look of both.</summary>
public sealed class Cell : Component
{
    /// <summary>The values of <see cref="CanOpen"/>, which are also the colour table's degrees of darkness.</summary>
    public const int Open = 0, Covered = 1;

    /// <summary>The material slot of the card body that darkens under cover.</summary>
    public const int BodySlot = 2;

    readonly CellDto _cellDto = new();
    GameplayReferences _references = null!;

    /// <summary>The left half, then the right one.</summary>
    public required IReadOnlyList<ItemData> itemList { get; init; }

    public required Transform leftTileTransform { get; init; }
    public required Transform rightTileTransform { get; init; }

    /// <summary>Where the label of a refused tap appears.</summary>
    public required Transform floatingPosition { get; init; }

    public required Layer layer { get; init; }
    public required CellControl cellControl { get; init; }
    public required CellCollider cellCollider { get; init; }

    /// <summary>The lock, shown while the card is open but does not fit.</summary>
    public required SceneObject cantMove { get; init; }

    public required MeshView cellRenderer { get; init; }
    public bool ftueClicked { get; init; }

    public Tile left { get; private set; } = null!;
    public Tile right { get; private set; } = null!;

    /// <summary>The cards that cover this one at the start of the level.</summary>
    public List<Cell> myControlCells { get; } = [];

    /// <summary>True from the moment its tap is accepted.</summary>
    public bool IsPlaced { get; set; }

    /// <summary><see cref="Open"/> or <see cref="Covered"/>.</summary>
    public int CanOpen { get; private set; }

    /// <summary>Whether both halves found a zone at the last movability update.</summary>
    public bool CanMovable { get; private set; }

    /// <summary>Open and still on the board: a card that the player can try.</summary>
    public bool IsInPlay => CanOpen == Open && !IsPlaced;

    public void SetIndex((int Column, int Row) index) => _cellDto.SetIndex(index);
    public (int Column, int Row) GetIndex() => _cellDto.index;

    public void DefineControlCells()
    {
        foreach (var hit in HitBoxes.Overlapping(Transform.Position + Vector3.UnitY, Vector3.One, LayerMask.All))
        {
            if (hit.Get<CellCollider>()?.cell is { } cover && cover != this && !myControlCells.Contains(cover))
                myControlCells.Add(cover);
        }
    }

    public void DefineMoveOpenity() =>
        CanOpen = myControlCells.Exists(static cover => !cover.IsPlaced) ? Covered : Open;

    public void DefineMovability() => CanMovable = _references.zoneController.ReturnPlaceableZone(this, false).ok;

    public void UpdateChain()
    {
        if (!IsInPlay)
            return;

        if (CanMovable)
            cellControl.CellLockOpenAnimation();
        else
            cellControl.CellLockCloseAnimation();
    }

    /// <param name="id">0 for the left half, 1 for the right.</param>
    public void UpdateColorTile(int id)
    {
        var item = itemList[id];
        item.tile.renderer.Material = _references.colorSO.MaterialOf(item.tileColor, CanOpen);
        item.tile.colorType = item.tileColor;
    }

    public void UpdateColorCell() =>
        cellRenderer.Materials[BodySlot] = _references.colorSO.MaterialOf(ColorType.CellColor, CanOpen);

    public void UpdateColorProcess()
    {
        UpdateColorTile(0);
        UpdateColorTile(1);
    }

    protected override void OnEnable()
    {
        _references = GameplayReferences.Instance!;
        (left, right) = (itemList[0].tile, itemList[1].tile);
        (left.colorType, right.colorType) = (itemList[0].tileColor, itemList[1].tileColor);
        DefineControlCells();
    }
}
