/*
 * Carries the puzzle's signals between tiles, layers, zones and the level's manager, which need
 * not know each other. Subscribers join through the events, whose accessors store the callbacks in
 * one Handlers object, and the Trigger methods call what is stored there. Because the store is
 * static, a component must remove what it added, as Layer and GameplayManager do in OnDisable. A
 * handler that throws keeps the later ones of that event from running.
 */
using Quenfold.Puzzle.Board;
using Quenfold.Puzzle.Zones;
using static Quenfold.Puzzle.Flow.GeneralControlEvents;

namespace Quenfold.Puzzle.Flow;

/// <summary>The puzzle's events. Handlers run at once, in the order in which they were added.</summary>
public static class GameControlEvents
{
    static readonly PerRun<Handlers> Run = new(() => new Handlers());

    /// <summary>A card was tapped.</summary>
    public static event EventAction<Cell> OnZoneControlEvent
    {
        add => On.CellTap += value;
        remove => On.CellTap -= value;
    }

    /// <summary>A base was tapped.</summary>
    public static event EventAction<ZoneBase> OnZoneBaseOpenEvent
    {
        add => On.BaseTap += value;
        remove => On.BaseTap -= value;
    }

    /// <summary>A tile has landed in the zone.</summary>
    public static event EventAction<Zone> OnZoneFinishEvent
    {
        add => On.Landing += value;
        remove => On.Landing -= value;
    }

    /// <summary>
    /// A tile sent by MoveControl raises this three times: 0.1 s after it leaves, when it reaches
    /// the slot, and when the zone's dip is over. Handlers must therefore bear repeated calls.
    /// </summary>
    public static event SimpleEventAction OnUpdateOpenness
    {
        add => On.Openness += value;
        remove => On.Openness -= value;
    }

    /// <summary>
    /// Each enabled layer answers by redefining its cards' movability, then updating the chains of
    /// those already opened.
    /// </summary>
    public static event SimpleEventAction OnUpdateMovability
    {
        add => On.Movability += value;
        remove => On.Movability -= value;
    }

    /// <summary>Time to test for a win.</summary>
    public static event SimpleEventAction OnSuccessControlEvent
    {
        add => On.WinTest += value;
        remove => On.WinTest -= value;
    }

    /// <summary>Time to test for a loss.</summary>
    public static event SimpleEventAction OnFailControlEvent
    {
        add => On.LossTest += value;
        remove => On.LossTest -= value;
    }

    /// <summary>
    /// Together with OnFailEvent this ends the level. QuenfoldManager acts on whichever comes first
    /// and ignores the rest, since TryEnd refuses once the state is OnFinish.
    /// </summary>
    public static event SimpleEventAction OnSuccessEvent
    {
        add => On.Win += value;
        remove => On.Win -= value;
    }

    public static event SimpleEventAction OnFailEvent
    {
        add => On.Loss += value;
        remove => On.Loss -= value;
    }

    // Nothing raises these two.
    public static event SimpleEventAction OnUpdateLayer
    {
        add => On.Layer += value;
        remove => On.Layer -= value;
    }

    public static event SimpleEventAction OnControlFail
    {
        add => On.Control += value;
        remove => On.Control -= value;
    }

    /// <summary>
    /// Looked up on each use and not kept, so adding, removing and raising meet the same set.
    /// </summary>
    static Handlers On => Run.Value;

    public static void TriggerOnZoneControlEvent(Cell cell) => TriggerEvent(On.CellTap, cell);
    public static void TriggerOnZoneBaseOpenEvent(ZoneBase zoneBase) => TriggerEvent(On.BaseTap, zoneBase);
    public static void TriggerOnZoneFinishEvent(Zone zone) => TriggerEvent(On.Landing, zone);
    public static void TriggerUpdateOpenness() => TriggerSimpleEvent(On.Openness);
    public static void TriggerUpdateMovability() => TriggerSimpleEvent(On.Movability);
    public static void TriggerOnSuccessControlEvent() => TriggerSimpleEvent(On.WinTest);
    public static void TriggerOnFailControlEvent() => TriggerSimpleEvent(On.LossTest);
    public static void TriggerOnSuccessEvent() => TriggerSimpleEvent(On.Win);
    public static void TriggerOnFailEvent() => TriggerSimpleEvent(On.Loss);

    sealed class Handlers
    {
        public EventAction<Cell>? CellTap;
        public EventAction<ZoneBase>? BaseTap;
        public EventAction<Zone>? Landing;
        public SimpleEventAction? Openness, Movability, WinTest, LossTest, Win, Loss, Layer, Control;
    }
}
