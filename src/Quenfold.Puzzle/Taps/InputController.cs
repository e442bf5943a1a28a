/*
 * Turns pointer presses and releases into taps on cards and zone bases. OnDownEvent casts one ray
 * for cards and one for bases and stores what they hit; OnUpEvent takes those stored targets,
 * clears them and raises the game control events, so the release position plays no part. The
 * handlers are attached in OnEnable and detached in OnDisable, and losing focus drops a pending
 * press.
 */
using OM.Tevra.Storage;
using Quenfold.Puzzle.Board;
using Quenfold.Puzzle.Flow;
using Quenfold.Puzzle.Tutorial;
using Quenfold.Puzzle.Zones;

namespace Quenfold.Puzzle.Taps;

/// <summary>Makes taps: a press on a card or a base during play, followed by a release anywhere.</summary>
public sealed class InputController : Component
{
    public const int RayLength = 200;

    GameplayReferences reference = null!;
    (bool hit, Cell? cell) clickedDownCell;
    (bool hit, ZoneBase? zoneBase) clickedDownZoneBase;

    public required LayerMask layerMaskBlock { get; init; }
    public required LayerMask layerMaskZoneBase { get; init; }
    public required FtueManager ftueManager { get; init; }

    /// <summary>True from an accepted press to its release.</summary>
    public bool canDrag { get; private set; }

    /// <summary>
    /// A card that cannot be clicked gives the default (false, null), just as a miss does; the ray
    /// does not go on to a card behind it.
    /// </summary>
    public (bool hit, Cell? cell) GetRaycastCell() =>
        RayCasting.ReturnRayObject<CellCollider>(layerMaskBlock, RayLength) is { CanClick: true } target
            ? (true, target.cell)
            : default;

    public (bool hit, ZoneBase? zoneBase) GetRaycastZoneBase() =>
        RayCasting.ReturnRayObject<ZoneBaseCollider>(layerMaskZoneBase, RayLength) is { CanClick: true } target
            ? (true, target.ZoneBase)
            : default;

    public void OnDownEvent()
    {
        // An ad or a prompt may have taken the release of the press before.
        ForgetPress();
        // A rejected press leaves both targets empty, so its release does nothing. The release
        // does not test the state again, so a press made in play still counts if play ends before
        // it.
        if (reference.manager.gameState != GameState.OnGame || Pointer.PressedOnUi)
            return;

        canDrag = true;
        clickedDownCell = GetRaycastCell();
        clickedDownZoneBase = GetRaycastZoneBase();
    }

    public void OnUpEvent()
    {
        // Copied out first, because ForgetPress empties both fields before the handlers run.
        var (cell, zoneBase) = (clickedDownCell.cell, clickedDownZoneBase.zoneBase);
        ForgetPress();
        if (cell is not null)
        {
            GameControlEvents.TriggerOnZoneControlEvent(cell);
            if (PlayerPrefKeys.CurrentLevel == 1)
                AdvanceTutorial(cell);
        }
        if (zoneBase is not null)
            GameControlEvents.TriggerOnZoneBaseOpenEvent(zoneBase);
    }

    public void OnUpdateEvent() { }

    protected override void OnEnable()
    {
        reference = GameplayReferences.Instance!;
        InputEvents.OnDownEvent += OnDownEvent;
        InputEvents.OnUpEvent += OnUpEvent;
        InputEvents.OnUpdateEvent += OnUpdateEvent;
    }

    protected override void OnDisable()
    {
        InputEvents.OnDownEvent -= OnDownEvent;
        InputEvents.OnUpEvent -= OnUpEvent;
        InputEvents.OnUpdateEvent -= OnUpdateEvent;
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            ForgetPress();
    }

    void ForgetPress() => (canDrag, clickedDownCell, clickedDownZoneBase) = (false, default, default);

    void AdvanceTutorial(Cell tapped)
    {
        // A tap on chosen1 moves the guide on to the second card, and one on chosen2 ends it;
        // FtueManager ignores a call that comes out of step.
        var tutorial = reference.ftueManager;
        if (tapped == tutorial.chosen1)
            tutorial.OpenCellFtue2();
        if (tapped == tutorial.chosen2)
            tutorial.ChangeText1();
    }
}
