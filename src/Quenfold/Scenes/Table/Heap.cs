/*
 * Turns a level's cards into scene objects, grouped under one object per layer. Build makes the
 * board and its layers first, since each card hangs from its layer, then BuildCard adds the hit
 * box, warps, lock and halves of each card, and BuildHalf makes one tile with its data. The
 * resulting cells keep the order of the level's cards, which callers use to look them up by
 * number.
 */
using Quenfold.Art;
using Quenfold.Levels;
using Quenfold.Puzzle.Board;

namespace Quenfold.Scenes.Table;

/// <summary>Builds a level's cards in their layers.</summary>
public static class Heap
{
    public const int CollisionLayer = 1;

    /// <returns>The board, and its cells by card number.</returns>
    public static (CellActivitiesControl Board, List<Cell> Cells) Build(Level level, TableLayout layout)
    {
        var board = new SceneObject("Board").Add(new CellActivitiesControl());
        // Max throws on an empty list, so a level needs at least one card.
        var topLayer = level.Cards.Max(card => card.Layer);
        // Numbers without cards get a layer too, so that a layer's index in the list equals its
        // id. Cards on 0 and 2 alone still make three layers, and the lookup by card.Layer below
        // relies on that.
        for (var id = 0; id <= topLayer; id++)
        {
            var layer = new Layer { layerId = id, cellActivitiesControl = board };
            board.layers.Add(board.AddChild($"Layer {id}").Add(layer));
        }

        // Nothing is built until the spread in the return reads this query, which it does once.
        var cells = level.Cards.Select(card => BuildCard(card, board.layers[card.Layer], layout.PlaceOf(card)));
        return (board, [.. cells]);
    }

    static Cell BuildCard(Card card, Layer layer, Vector3 place)
    {
        var root = layer.AddChild("Card", place);
        root.SceneObject.Layer = CollisionLayer;
        // Raised by half its thickness, the box stands on the card's origin and ends at its upper
        // face.
        root.Add(new HitBox
        {
            Centre = Vector3.UnitY * CardLook.Thickness / 2,
            Size = new Vector3(CardLook.Width, CardLook.Thickness, CardLook.Width),
        });

        // Shared by the body, the lock and both halves, so that one change of the warp twists the
        // card as a whole. The magnet below acts on the body alone.
        var twirl = root.Add(new TwirlWarp { Reach = 1.5f, Degrees = 34 });

        // A card that is free to go swells a little; its lock draws it in again.
        var magnet = root.Add(new MagnetWarp { Reach = 3, Pull = -0.014f });

        // The extra 0.01 keeps the lock clear of the card's upper face, where two surfaces at one
        // height would flicker.
        var padlock = root.AddChild("Lock", Vector3.UnitY * (CardLook.Thickness + 0.01f));
        padlock.Add(new MeshView { Mesh = CardLook.Lock, Materials = [new Material(Color.White)], Warps = [twirl] });
        padlock.LocalScale = Vector3.Zero;
        padlock.SetActive(false);

        var labelPlace = root.AddChild("Label place", Vector3.UnitY);
        labelPlace.LocalRotation = TableCamera.Facing;

        var left = BuildHalf(root, card.Left, PositionType.Left, card.CanReverse, layer, twirl);
        var right = BuildHalf(root, card.Right, PositionType.Right, card.CanReverse, layer, twirl);
        var cell = root.Add(new Cell
        {
            itemList = [left, right],
            leftTileTransform = left.tile.Transform,
            rightTileTransform = right.tile.Transform,
            floatingPosition = labelPlace,
            layer = layer,
            cellControl = root.Add(new CellControl { twirlWarp = twirl, magnetWarp = magnet, lockTransform = padlock }),
            cellCollider = root.Add(new CellCollider()),
            cantMove = padlock.SceneObject,
            cellRenderer = root.Add(new MeshView
            {
                Mesh = CardLook.Body,
                Materials = CardLook.BodyMaterials(),
                Warps = [twirl, magnet],
            }),
        });
        // The cell needs its control and collider when it is created, so their links back to it
        // can only be set afterwards. The chained assignment sets both and returns the cell.
        return cell.cellControl.cell = cell.cellCollider.cell = cell;
    }

    static ItemData BuildHalf(
        Transform card, CardHalf half, PositionType side, bool canReverse, Layer layer, MeshWarp twirl)
    {
        // A tile rests at its parent's origin, on the card as in a slot.
        var holder = card.AddChild("Holder", CardLook.PlaceOf(side)).AddChild("Tile");
        // One mesh serves twice: drawn as it is on the card, and as the source of the tile's loose
        // version. The tile's ID is the shape alone, so halves that differ just in colour share an
        // ID.
        var mesh = CardLook.Half(side, half.Shape);
        var tile = holder.Add(new Tile
        {
            layer = layer,
            ID = half.Shape,
            canReverse = canReverse,
            positionType = side,
            looseMesh = CardLook.LooseHalf(mesh, side),
            renderer = holder.Add(new MeshView
            {
                Mesh = mesh,
                Materials = [new HalfFinish(Palette.Of(half.Color), Color.White), new Material(Palette.Ivory)],
                Warps = [twirl],
            }),
        });
        return new ItemData(side, tile, half.Shape, half.Color);
    }
}
