using WexelSDK.DataModels;

namespace WexelSDK.Transport;

/// <summary>Requests that have left the queue, and of which nobody knows yet whether they will arrive.</summary>
sealed class PendingPosts
{
    readonly List<WexelRequest> heldBack = [];
    readonly Queue<WexelRequest> unanswered = [];

    public IEnumerable<WexelRequest> All => unanswered.Concat(heldBack);
    public bool AreAllAnswered => unanswered.Count == 0;

    /// <summary>It waits for the network.</summary>
    public void HoldBack(WexelRequest request) => heldBack.Add(request);

    /// <summary>It goes to the controller.</summary>
    public void HandOver(WexelRequest request)
    {
        heldBack.Remove(request);
        unanswered.Enqueue(request);
    }

    /// <summary>The controller answers in order, so any answer is about the oldest.</summary>
    public void Answered() => unanswered.TryDequeue(out _);
}
