/*
 * Assembles the row of bases in front of the heap, and the zones that can stand in it. Build makes
 * the controller with its entry and exit points, then adds one base for each entry in the level's
 * Bases, placed by TableLayout. ZoneTemplate is a separate entry point that Build does not call:
 * it makes one zone with an open and a closed tray, a price, a padlock and two slots. The
 * animators are added disabled, and their clips are local functions that set a transform from the
 * time they are given.
 */
using Quenfold.Art;
using Quenfold.Levels;
using Quenfold.Puzzle.Board;
using Quenfold.Puzzle.Zones;

namespace Quenfold.Scenes.Table;

/// <summary>Builds the row of bases, and the zones that stand in them.</summary>
public static class ZoneRow
{
    public const int CollisionLayer = 2;

    /// <summary>Trays are drawn before everything else, so that a dipping one never hides a tile.</summary>
    const int TrayOrder = -1;

    /// <summary>Table units to a layout unit, for the price.</summary>
    const float PriceScale = 0.02f;

    public static ZoneController Build(Level level, TableLayout layout)
    {
        // The layout's scale goes on the parent, because PlaceOfBase gives unscaled offsets:
        // spacing, hit boxes and effects then shrink together.
        var row = new SceneObject("Zones").Transform;
        (row.LocalPosition, row.LocalScale) = (layout.RowCentre, new Vector3(layout.RowScale));
        var controller = row.Add(new ZoneController
        {
            initPos = row.AddChild("Entry"),
            finishPos = row.AddChild("Exit"),
        });
        // The same index names the base, becomes its zoneId and picks its place, so these must
        // stay in step. Three bases stand at x = -2.24, 0 and 2.24 before the row's scale.
        foreach (var (index, plan) in level.Bases.Index())
            controller.zoneBaseList.Add(BuildBase(controller, index, plan, layout.PlaceOfBase(index)));
        return controller;
    }

    public static SceneObject ZoneTemplate(Transform? parent)
    {
        var root = new SceneObject("Zone", parent);
        // Trays and padlock hang from this holder, the slots and sparkles from the root, so moving
        // or scaling the holder leaves the slots where they are.
        var models = root.AddChild("Models");
        var open = AddTray(models, ZoneLook.Tray, Palette.Tray);
        var closed = AddTray(models, ZoneLook.ClosedTray, Palette.Grey);
        var zone = root.Add(new Zone
        {
            zonePiece = [AddSlot(root, PositionType.Left), AddSlot(root, PositionType.Right)],
            modelHolder = models.SceneObject,
            originalModel = open.SceneObject,
            disabledModel = closed.SceneObject,
            zoneInitAnim = open,
            zoneInitAnimDisable = closed,
            priceText = AddPrice(closed),
            lockAnim = AddPadlock(models),
            lockParticle = root.AddChild("Unlock sparkles", Vector3.UnitY).Add(Bursts.Sparkles(Palette.Gold)),
        });
        // The slots are made inside the zone's own initializer, before there is a zone to point
        // to, so the link back is set afterwards.
        foreach (var slot in zone.zonePiece)
            slot.zone = zone;
        return root;
    }

    static ZoneBase BuildBase(ZoneController controller, int index, LevelBase plan, Vector3 place)
    {
        var root = controller.AddChild($"Base {index}", place);
        root.SceneObject.Layer = CollisionLayer;
        root.Add(new HitBox { Size = new Vector3(ZoneLook.Width, 0.4f, ZoneLook.Width) });

        // Lower than the tiles, so that a burst comes out from under a whole symbol and does not hide it.
        var effects = root.AddChild("Effects", Vector3.UnitY * -0.2f);
        // The plan's lock is inverted here, and a base without a price gets 0.
        var zoneBase = root.Add(new ZoneBase
        {
            zoneController = controller,
            zoneId = index,
            isActive = !plan.IsLocked,
            price = plan.Price ?? 0,
            bufferParticle = AddEffect(effects, Bursts.Dots()),
            _particleColorControl = AddEffect(effects, Bursts.Sparkles()),
        });
        root.Add(new ZoneBaseCollider { ZoneBase = zoneBase });
        return zoneBase;
    }

    /// <summary>
    /// Both effects share one holder, but each control lists just the emitter made with it, so the
    /// two stay separate.
    /// </summary>
    static ParticleColorControl AddEffect(Transform holder, ParticleEmitter burst) =>
        holder.Add(new ParticleColorControl { particleList = [holder.Add(burst)] });

    static ZonePiece AddSlot(SceneObject zone, PositionType side) =>
        zone.AddChild("Slot", ZoneLook.PlaceOf(side)).Add(new ZonePiece { positionType = side });

    /// <returns>The tray's animator, which squashes it as it comes to a halt.</returns>
    static ClipPlayer AddTray(Transform models, Mesh mesh, Color color)
    {
        var tray = models.AddChild("Tray");
        tray.Add(new MeshView { Mesh = mesh, Materials = [new Material(color)], Order = TrayOrder });
        return tray.Add(new ClipPlayer { Enabled = false, Clip = new Clip(0.45f, Squash) });

        void Squash(float time)
        {
            // The sine is 0 when Between gives 0 or 1, so the tray begins and ends at its own
            // size. At 0.5 the squash is 0.12: x becomes 0.88 and z 1.12.
            var squash = 0.12f * float.SinPi(Motions.Between(time, 0.4f, 1));
            tray.LocalScale = new Vector3(1 - squash, 1, 1 + squash);
        }
    }

    static Label AddPrice(ISceneMember tray)
    {
        // Turned to lie flat. Below this tag, sizes and offsets are in layout units, 50 to a table
        // unit, so an offset of 14 is 0.28.
        var tag = tray.AddChild("Price", new Vector3(0, 0.22f, -0.46f));
        (tag.LocalAngles, tag.LocalScale) = (new Vector3(90, 0, 0), new Vector3(PriceScale));
        tag.Add(new SortGroup());
        tag.AddCoin(25, new Vector2(-27, 1));
        return tag.AddLabel("", 29, new Vector2(52, 30), new Vector2(14, 0));
    }

    /// <returns>The padlock's animator, which rattles it and whisks it away.</returns>
    static ClipPlayer AddPadlock(Transform models)
    {
        var rest = new Vector3(0, 0.24f, 0.32f);
        var padlock = models.AddChild("Padlock", rest);
        var finish = new StickerFinish(Palette.Ink) { Color = Palette.Ivory };
        padlock.Add(new MeshView { Mesh = ZoneLook.Padlock, Materials = [finish] });
        // The padlock starts hidden and its animator disabled, so both have to be switched on
        // before it can be seen to move.
        padlock.SetActive(false);
        return padlock.Add(new ClipPlayer { Enabled = false, Clip = new Clip(0.8f, Spring) });

        void Spring(float time)
        {
            var leaving = Motions.Between(time, 0.45f, 1);
            padlock.LocalPosition = rest + new Vector3(0, 1, 1.2f) * Ease.OutQuad(time);
            // Over time 0 to 1 the sine makes three full swings of up to 22 degrees, which die
            // away as leaving nears 1.
            padlock.LocalAngles = Vector3.UnitY * 22 * float.SinPi(time * 6) * (1 - leaving);
            // InBack dips below 0 before it rises to 1, so the padlock swells a little more before
            // it shrinks to nothing.
            padlock.LocalScale = new Vector3((1 + time * 0.6f) * (1 - Ease.InBack(leaving)));
        }
    }
}
