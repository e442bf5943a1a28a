using OM.Tevra.Analytics;
using OM.Tevra.Economy;
using OM.Tevra.Haptic;
using OM.Tevra.Storage;
using Quenfold.Puzzle.Board;
using Quenfold.Puzzle.Flow;
using Quenfold.Puzzle.Hud;
using Quenfold.Puzzle.Pools;

namespace Quenfold.Puzzle.Zones;

/// <summary>The row of bases: it places tapped cards, sells locked bases, and slides the row in and out.</summary>
public sealed class ZoneController : Component, IInjectable
{
    const float SecondsBetweenFlights = 0.25f;
    const float SecondsBetweenBases = 0.1f;
    const float SlideInSeconds = 0.4f, IntroRestSeconds = 0.5f;
    const float OutroDelay = 0.8f, SlideOutSeconds = 0.2f;
    const float PadlockSeconds = 1;

    GameplayReferences _references = null!;

    /// <summary>The bases that the outro has sent towards the exit.</summary>
    readonly List<ZoneBase> sentOut = [];

    /// <summary>The usable zones, in the order in which they became usable.</summary>
    public List<Zone> zoneList { get; } = [];

    /// <summary>The whole row, locked bases included.</summary>
    public List<ZoneBase> zoneBaseList { get; } = [];

    /// <summary>Where the zones wait before the intro.</summary>
    public required Transform initPos { get; init; }

    /// <summary>Where the bases go in the outro.</summary>
    public required Transform finishPos { get; init; }

    public AudioPool audio { get; private set; } = null!;

    IEnumerable<ZoneBase> LastBaseFirst => Enumerable.Reverse(zoneBaseList);
    IEnumerable<Zone> Zones => zoneBaseList.Select(static zoneBase => zoneBase.zone).OfType<Zone>();

    public void Inject(Container container) => audio = container.Resolve<AudioPool>();

    /// <summary>
    /// Places the ends of the row's slides, just off the screen, for its shape now. The bases that the outro has sent
    /// out go on to the new exit, so that what left the screen at one size is out of it at any.
    /// </summary>
    public void PlaceEnds(Vector3 entry, Vector3 exit)
    {
        (initPos.Position, finishPos.Position) = (entry, exit);
        foreach (var zoneBase in sentOut)
        {
            var isSliding = zoneBase.Transform.IsTweening();
            zoneBase.Transform.KillTweens();
            if (isSliding)
                zoneBase.Transform.MoveTo(exit, SlideOutSeconds);
            else
                zoneBase.Transform.Position = exit;
        }
    }

    public void InitZone()
    {
        zoneBaseList.ForEach(static zoneBase => zoneBase.CreateZone(Vector3.One));
        foreach (var zone in Zones.Reverse())
            zone.Transform.Position = initPos.Position;
    }

    public Task Initialization() => GetZoneToGameplay();

    public async Task GetZoneToGameplay()
    {
        foreach (var zone in Zones.Reverse())
        {
            zone.Transform.MoveLocalTo(Vector3.Zero, SlideInSeconds);
            await Wait.Seconds(SecondsBetweenBases);
            zone.zoneInitAnim.Enabled = zone.zoneInitAnimDisable.Enabled = true;
        }

        await Wait.Seconds(IntroRestSeconds);
        foreach (var zone in Zones)
        {
            zone.zoneInitAnim.Enabled = false;
            zone.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>Where the card's halves would go now. It changes nothing.</summary>
    /// <param name="onzone">Has no effect.</param>
    public (bool ok, SlotChoice canGoLeft, SlotChoice canGoRight) ReturnPlaceableZone(Cell cell, bool onzone)
    {
        var (canGoLeft, canGoRight) = PlacementRule.Choose(cell, zoneList);
        return (canGoLeft.Zone is not null && canGoRight.Zone is not null, canGoLeft, canGoRight);
    }

    /// <summary>A tap on a card.</summary>
    public void OnControlZone(Cell cell)
    {
        if (cell.IsPlaced)
            return;

        audio.Spawn(AudioType.Selection);
        HapticManager.Haptic(HapticType.LightImpact);
        if (!ControlPlaceableZone(cell))
            cell.cellControl.NegativeHaptic();
    }

    /// <returns>Whether the card was sent.</returns>
    public bool ControlPlaceableZone(Cell cell)
    {
        if (cell.CanOpen == Cell.Covered)
            return false;

        if (zoneList.Count >= 2 && zoneList.TrueForAll(static zone => zone.colorType == ColorType.None))
        {
            PlaceEmpty(cell);
            return true;
        }

        var (ok, canGoLeft, canGoRight) = ReturnPlaceableZone(cell, false);
        if (ok)
            PlaceFull(cell, canGoLeft, canGoRight);
        return ok;
    }

    public void PlaceFull(Cell cell, SlotChoice canGoLeft, SlotChoice canGoRight)
    {
        var (left, right) = SlotChoice.Destinations(canGoLeft, canGoRight);
        Commit(cell, left, right, cell.cellControl.PlaceFull(canGoLeft, canGoRight));
    }

    public void PlaceEmpty(Cell cell)
    {
        SlotChoice left = new(zoneList[0], Zone.LeftSlot), right = new(zoneList[1], Zone.RightSlot);
        Commit(cell, left, right, cell.cellControl.PlaceEmpty(left.Piece, right.Piece));
    }

    public void NextAction() => _references.queueManager.ProcessNextAction();

    /// <summary>A tap on a base.</summary>
    public void OnZoneBaseOpen(ZoneBase zoneBase)
    {
        // A press made in play can be released after the end, when a slot is of no use. A base that the pool left
        // without a zone has nothing to sell.
        if (zoneBase.isActive || _references.manager.HasEnded || zoneBase.zone is not { } zone)
            return;

        if (GameEconomy.HasPlayerEnoughMoney(zoneBase.price))
            Sell(zoneBase, zone);
        else
            RefuseSale(zoneBase);
    }

    public void OnSuccess() => StartRoutine(SendZoneToOutGameplay());

    protected override void OnEnable()
    {
        GameControlEvents.OnZoneControlEvent += OnControlZone;
        GameControlEvents.OnZoneBaseOpenEvent += OnZoneBaseOpen;
        GameControlEvents.OnSuccessEvent += OnSuccess;
        _references = GameplayReferences.Instance!;
        _references.zoneController = this;
    }

    protected override void OnDisable()
    {
        GameControlEvents.OnZoneControlEvent -= OnControlZone;
        GameControlEvents.OnZoneBaseOpenEvent -= OnZoneBaseOpen;
        GameControlEvents.OnSuccessEvent -= OnSuccess;
    }

    /// <summary>Books both slots now, so that the next tap sees them taken, and queues the flight.</summary>
    void Commit(Cell cell, SlotChoice left, SlotChoice right, IEnumerator<Wait> flight)
    {
        cell.IsPlaced = true;
        _references.queueManager.EnqueueAction(() => StartRoutine(flight));
        Tween.After(SecondsBetweenFlights, NextAction);
        left.Zone!.TakePiece(left.Slot, cell.left);
        right.Zone!.TakePiece(right.Slot, cell.right);
    }

    void Sell(ZoneBase zoneBase, Zone zone)
    {
        var detail = ($"zone: {zoneBase.zoneId}", $" Level: {PlayerPrefKeys.CurrentLevel}");
        SdkEventManager.LogEvent("unlocked_extra_slot", [detail]);
        HapticManager.Haptic(HapticType.MediumImpact);
        audio.Spawn(AudioType.OpenSlot);
        UIManager.Instance!.CurrencyUI.SpendMoney(zoneBase.price, false);
        zoneBase.OpenZone();
        zone.lockAnim.Enabled = true;
        zone.lockParticle.Play();
        Tween.After(PadlockSeconds, () => zone.lockAnim.SetActive(false));
    }

    void RefuseSale(ZoneBase zoneBase)
    {
        zoneBase.Transform.CompleteTweens();
        StartRoutine(_references.feedbackController.haptic.AddMultiHaptic(3, HapticType.LightImpact));
        zoneBase.Transform.WobblePosition(Wobble.Shake(Vector3.UnitX, 0.2f, swingRate: 13, randomness: 0));
    }

    IEnumerator<Wait> SendZoneToOutGameplay()
    {
        yield return Wait.Seconds(OutroDelay);
        foreach (var zoneBase in LastBaseFirst.Where(static zoneBase => zoneBase.zone.Exists()))
        {
            zoneBase.Transform.MoveTo(finishPos.Position, SlideOutSeconds);
            sentOut.Add(zoneBase);
            yield return Wait.Seconds(SecondsBetweenBases);
        }
    }
}
