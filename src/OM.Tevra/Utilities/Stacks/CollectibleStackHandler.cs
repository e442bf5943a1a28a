using OM.Tevra.Waits;

namespace OM.Tevra.Utilities.Stacks;

/// <summary>A stack of collected objects in which each one trails the one below it.</summary>
public sealed class CollectibleStackHandler : Component
{
    const float SecondsBetweenAdditions = 0.08f;

    Vector3 wayVector;
    Routine? asyncRoutine;

    public event Action? OnStackListUpdated;

    /// <summary>From the bottom to the top.</summary>
    public List<StackObject> stackList { get; init; } = [];

    /// <summary>Whether a wave runs down the stack after each batch of additions.</summary>
    public bool isMexicanWaveOn { get; set; }

    /// <summary>What the bottom object trails.</summary>
    public required Transform initTransform { get; init; }

    public float smoothSpeed { get; set; } = 10;

    /// <summary>Its root must carry a <see cref="StackObject"/>.</summary>
    public required Template stackObject { get; init; }

    public CollectWay CollectWay { get; set; }

    /// <summary>The objects that a wave passes in a second.</summary>
    public float mexicanWaveDelayRate { get; set; } = 15;

    public float distance { get; set; } = 1.2f;

    public Vector3 LastCollectablePos => stackList[^1].Transform.Position;

    /// <summary>Adds objects one after another, in place of those that an earlier call has not added yet.</summary>
    public void AddCollectableAsync(int amount)
    {
        asyncRoutine?.Stop();
        asyncRoutine = StartRoutine(AddInTurn(amount));
    }

    /// <summary>Destroys one object.</summary>
    public void RemoveAtGivenIndexOfList(int index)
    {
        var removed = stackList[index];
        removed.Transform.KillTweens();
        stackList.RemoveAt(index);
        removed.Pop();
        SetCollectablesIndex();
    }

    /// <summary>
    /// Leaves the objects from an index upwards behind where they are. The top one alone is destroyed.
    /// </summary>
    public void RemoveAtFromGivenIndexOfList(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        asyncRoutine?.Stop();
        if (index == stackList.Count - 1)
        {
            RemoveAtGivenIndexOfList(index);
            return;
        }

        for (var top = stackList.Count - 1; top >= index; top--)
        {
            stackList.RemoveAt(top);
            SetCollectablesIndex();
        }
    }

    public void SetCollectablesIndex()
    {
        for (var i = 0; i < stackList.Count; i++)
            stackList[i].stackIndex = i;
        OnStackListUpdated?.Invoke();
    }

    /// <summary>Pops the objects in turn, from the top down.</summary>
    public void DoMexicanWave()
    {
        for (var i = 0; i < stackList.Count; i++)
            stackList[^(i + 1)].CollectAnimation(i / mexicanWaveDelayRate);
    }

    public void AssignWayVector() => wayVector = CollectWay switch
    {
        CollectWay.up => Vector3.UnitY,
        CollectWay.back => -Vector3.UnitZ,
        CollectWay.forward => Vector3.UnitZ,
        CollectWay.left => -Vector3.UnitX,
        CollectWay.right => Vector3.UnitX,
        _ => Vector3.Zero,
    };

    protected override void OnCreate() => AssignWayVector();
    protected override void OnPhysicsStep() => SwingCollectables();

    void SwingCollectables()
    {
        var share = Math.Clamp(smoothSpeed * Clock.PhysicsStep, 0, 1);
        var (leader, gap) = (initTransform, Vector3.Zero);
        foreach (var stacked in stackList)
        {
            var follower = stacked.Transform;
            follower.Position = Vector3.Lerp(follower.Position, leader.Position + gap, share);
            follower.Rotation = Quaternion.Slerp(follower.Rotation, leader.Rotation, share);
            (leader, gap) = (follower, wayVector * distance);
        }
    }

    IEnumerator<Wait> AddInTurn(int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            var place = stackList.Count > 0 ? LastCollectablePos : initTransform.Position;
            var added = Stage.Instantiate(stackObject);
            (added.Transform.Position, added.Transform.Rotation) = (place, Quaternion.Identity);
            stackList.Add(added.Get<StackObject>()
                ?? throw new InvalidOperationException($"\"{added}\" has no {nameof(StackObject)}."));
            SetCollectablesIndex();
            yield return BetterWaitForSeconds.WaitRealtime(SecondsBetweenAdditions);
        }

        asyncRoutine = null;
        if (isMexicanWaveOn)
            DoMexicanWave();
    }
}
