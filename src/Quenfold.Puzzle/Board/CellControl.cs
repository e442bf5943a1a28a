/*
 * Animates one card and sends its two halves to their slots. PlaceFull and PlaceEmpty only settle
 * the slots and the turns; both hand over to Fly, a routine whose steps run only once it is
 * started. Fly sets moveStarted, which nothing here clears, and which stops a hop still waiting
 * and keeps Layer from starting a new one. The refused-tap shake, the flight and the lock changes
 * first complete or kill earlier tweens of the transform they use.
 */
using Quenfold.Puzzle.Pools;
using Quenfold.Puzzle.Zones;

namespace Quenfold.Puzzle.Board;

/// <summary>What a card does on screen: its flight, its hop, its lock and its answer to a refused tap.</summary>
public sealed class CellControl : Component, IInjectable
{
    const float SecondsBetweenHalves = 0.1f;
    const float BeatSeconds = 0.2f;
    const float LabelSeconds = 1;
    const float MagnetSeconds = 0.1f;
    const float UnlockedMagnet = 2;

    static readonly Vector3 HopOffset = new(0, 0.3f, 0.3f);

    public Cell cell { get; set; } = null!;
    public required MeshWarp twirlWarp { get; init; }
    public required MeshWarp magnetWarp { get; init; }
    public required Transform lockTransform { get; init; }
    public bool moveStarted { get; private set; }
    public FloatingPool floating { get; private set; } = null!;

    bool CanHop => cell.CanMovable && !cell.IsPlaced && !moveStarted;

    public void Inject(Container container) => floating = container.Resolve<FloatingPool>();

    /// <summary>Flies the halves to the slots that the placement rule chose.</summary>
    public IEnumerator<Wait> PlaceFull(SlotChoice zoneLeft, SlotChoice zoneRight)
    {
        var (forLeft, forRight) = SlotChoice.Destinations(zoneLeft, zoneRight);
        // A half turns only when it ends on the side opposite to its own: the left half in
        // RightSlot, the right half in LeftSlot.
        return Fly(forLeft.Piece, forLeft.Slot == Zone.RightSlot, forRight.Piece, forRight.Slot == Zone.LeftSlot);
    }

    /// <summary>Flies both halves upright.</summary>
    public IEnumerator<Wait> PlaceEmpty(ZonePiece zoneLeft, ZonePiece zoneRight) =>
        Fly(zoneLeft, leftTurns: false, zoneRight, rightTurns: false);

    /// <summary>Takes the emptied card body away.</summary>
    public void ReturnPool()
    {
        Transform.SetParent(null);
        Transform.ScaleTo(0, BeatSeconds);
        Tween.After(BeatSeconds, () => this.SetActive(false));
    }

    public void NegativeHaptic()
    {
        Transform.CompleteTweens();
        Transform.WobblePosition(Wobble.Shake(Vector3.UnitX * 0.2f, BeatSeconds, swingRate: 10, randomness: 0));
        // A covered card, or one that could move, gets only the shake. The chain twirl and the
        // label are kept for an uncovered card that may not move.
        if (cell.CanOpen == Cell.Covered || cell.CanMovable)
            return;

        CellChainClickAnimation();
        if (floating.Spawn(FloatingType.NoMove, cell.floatingPosition) is not { } label)
            return;

        // The label's last card may have shrunk away while it was showing, and taken the label's scale with it.
        label.Transform.LocalScale = Vector3.One;
        Tween.After(LabelSeconds, () =>
        {
            label.IsActive = false;
            label.Transform.SetParent(floating.Transform);
        });
    }

    public void CellChainClickAnimation() =>
        new Sequence()
            .Then(WarpTo(twirlWarp, 1, BeatSeconds))
            .Then(WarpTo(twirlWarp, -1, BeatSeconds))
            .Then(WarpTo(twirlWarp, 0, BeatSeconds))
            .WhenDone(() => twirlWarp.factor = 0);

    /// <summary>The hop of a card that has just become playable.</summary>
    public IEnumerator<Wait> TileActiveAnimation()
    {
        foreach (var tile in new[] { cell.right, cell.left })
        {
            // The wait comes before the test, since the card may be tapped or blocked meanwhile.
            // The right half starts after 0.1 s and the left after 0.2 s; each takes 0.2 s out and
            // 0.2 s back, so the whole hop ends at 0.6 s.
            yield return Wait.Seconds(SecondsBetweenHalves);
            if (!CanHop)
                yield break;
            tile.Transform.MoveLocalTo(HopOffset, BeatSeconds).WithLoops(2, LoopKind.BackAndForth);
        }
    }

    public void CellLockOpenAnimation()
    {
        lockTransform.KillTweens();
        CellChainMagnetAnimationClose();
        lockTransform.ScaleTo(0, BeatSeconds).WhenDone(() => cell.cantMove.IsActive = false);
    }

    public void CellLockCloseAnimation()
    {
        cell.cantMove.IsActive = true;
        // Stops a shrink still under way, whose end would switch the lock off again.
        lockTransform.KillTweens();
        CellChainMagnetAnimationOpen();
        lockTransform.ScaleTo(1, BeatSeconds);
    }

    public void CellChainMagnetAnimationOpen() => WarpTo(magnetWarp, 0, MagnetSeconds);
    public void CellChainMagnetAnimationClose() => WarpTo(magnetWarp, UnlockedMagnet, MagnetSeconds);

    static Tween WarpTo(MeshWarp warp, float factor, float seconds) =>
        Tween.Value(() => warp.factor, value => warp.factor = value, factor, seconds);

    static void Send(Tile tile, ZonePiece slot, bool turned)
    {
        // Ends a hop that is still running, so that it does not compete with the jump into the
        // slot.
        tile.Transform.CompleteTweens();
        tile.MoveControl(slot, turned);
    }

    IEnumerator<Wait> Fly(ZonePiece forLeft, bool leftTurns, ZonePiece forRight, bool rightTurns)
    {
        moveStarted = true;
        cell.layer.cellActivitiesControl.allCells.Remove(cell);
        Send(cell.left, forLeft, leftTurns);
        yield return Wait.Seconds(SecondsBetweenHalves);

        Send(cell.right, forRight, rightTurns);
        // Has to follow both sends: a half still attached to the card would shrink and vanish with
        // the body.
        ReturnPool();
    }
}
