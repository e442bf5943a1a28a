using Quenfold.CandyGrid.Model;
using Quenfold.CandyGrid.View;

namespace Quenfold.CandyGrid.Elements;

/// <summary>A candy. All that it is told in one frame goes into one sequence, which the board waits for.</summary>
public sealed class GridElement_Candy : GridElement
{
    Sequence? _masterSequence;
    ParticleEmitter? popParticleSystem;
    bool sequenceDirty, wasSwapped, returningToPool, registered;

    public enum CandyColor { red, blue, green, yellow, orange }

    public float swapTweenDuration { get; init; } = 0.2f;
    public float popTweenDuration { get; init; } = 0.2f;
    public float fallTweenDuration { get; init; } = 0.2f;

    /// <summary>Names the pool that it goes back to.</summary>
    public required CandyColor color { get; init; }

    public Sequence MasterSequence
    {
        get
        {
            if (_masterSequence is not null && !sequenceDirty)
                return _masterSequence;

            sequenceDirty = false;
            _masterSequence = new Sequence();
            _masterSequence.WhenDone(EndSequence);

            // Announced now: the sequence starts only after the board's next turn, which must already wait for it.
            GridDisplayer.NotifyTweenStart(this);
            return _masterSequence;
        }
    }

    public void RegisterMethodsOnCell(GridPosition position) => RegisterMethodsOnCell(position.x, position.y);
    public void DeRegisterMethodsFromCell(GridPosition position) => DeRegisterMethodsFromCell(position.x, position.y);

    public void RegisterMethodsOnCell(int x, int y)
    {
        if (registered)
        {
            this.LogError("GridElement_Candy : Couldn't register methods on cell "
                + "because this candy is already registered on another cell.");
            return;
        }

        ref var cell = ref GridManager.GRID[x, y];
        cell.Pop += OnPop;
        cell.Swap += OnSwap;
        cell.SwapFail += OnSwapFail;
        cell.Fall += OnFall;
        registered = true;
    }

    public void DeRegisterMethodsFromCell(int x, int y)
    {
        if (!registered)
        {
            this.LogError("GridElement_Candy : Couldn't deregister methods from cell "
                + "because this candy is no registered on any cell.");
            return;
        }

        ref var cell = ref GridManager.GRID[x, y];
        cell.Pop -= OnPop;
        cell.Swap -= OnSwap;
        cell.SwapFail -= OnSwapFail;
        cell.Fall -= OnFall;
        registered = false;
    }

    public override void OnSwap(GridPosition position)
    {
        StandOn(position);
        MasterSequence.Then(MoveTo(position, swapTweenDuration));
        wasSwapped = true;
    }

    public override void OnSwapFail(GridPosition position) =>
        MasterSequence
            .Then(MoveTo(position, swapTweenDuration))
            .Then(MoveTo(new GridPosition(x, y), swapTweenDuration));

    public override void OnPop()
    {
        // The rest of a line waits for the swapped candy to arrive, so that all of it pops together.
        if (!wasSwapped)
            MasterSequence.Pause(swapTweenDuration);

        MasterSequence.Then(Burst).Then(Transform.ScaleTo(0, popTweenDuration).WithEase(Ease.InBack));
        if (!returningToPool)
            MasterSequence.Then(() => GridDisplayer.ReturnCandyToPool(this));
        returningToPool = true;
        MasterSequence.Then(() => Transform.LocalScale = Vector3.One);
    }

    public override void OnFall(int fallHeight)
    {
        var landing = new GridPosition(x, y + fallHeight);
        StandOn(landing);
        MasterSequence.Then(MoveTo(landing, fallTweenDuration).WithEase(Ease.OutBounce));
    }

    protected override void OnFirstFrame()
    {
        popParticleSystem = Transform.FindChild("ParticleSystem_Pop")?.GetInChildren<ParticleEmitter>();
        if (popParticleSystem is null)
            this.LogError("GridElement_Candy : Couldn't find the pop particle system in children of this object.");
    }

    protected override void OnDisable()
    {
        if (registered && GridManager.S?.grid is not null)
            DeRegisterMethodsFromCell(x, y);
    }

    void StandOn(GridPosition position)
    {
        DeRegisterMethodsFromCell(x, y);
        RegisterMethodsOnCell(position);
        (x, y) = position;
    }

    Tween MoveTo(GridPosition position, float seconds) =>
        Transform.MoveTo(GridDisplayer.GridToWorld(position), seconds);

    void Burst()
    {
        // A candy that two lines share is popped twice, and is back in its pool by the second time.
        if (popParticleSystem is null || !IsLive)
            return;

        // The sparks stay on the board: under the candy they would shrink and vanish with it.
        popParticleSystem.Transform.SetParent(Transform.Parent);
        popParticleSystem.Transform.Position = Transform.Position;
        popParticleSystem.Play();
    }

    void EndSequence()
    {
        GridDisplayer.NotifyTweenEnd(this);
        returningToPool = wasSwapped = false;
        sequenceDirty = true;
    }
}
