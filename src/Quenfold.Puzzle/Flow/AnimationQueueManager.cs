namespace Quenfold.Puzzle.Flow;

/// <summary>Starts moves one at a time. Whoever queues one must also pump the queue once more.</summary>
public sealed class AnimationQueueManager : Component
{
    readonly Queue<Action> actionQueue = [];

    /// <summary>True from the start of a move until a pump finds nothing waiting.</summary>
    public bool isProcessing { get; private set; }

    public void EnqueueAction(Action action)
    {
        actionQueue.Enqueue(action);
        if (!isProcessing)
            ProcessNextAction();
    }

    public void ProcessNextAction()
    {
        isProcessing = actionQueue.TryDequeue(out var action);
        action?.Invoke();
    }

    public void ActionCompleted() => ProcessNextAction();
}
