using WexelSDK.DataModels;
using WexelSDK.Transport;

namespace WexelSDK;

/// <summary>
/// Keeps each request until the backend has it. A request is always in exactly one place: the queue, the posts under
/// way, the failed list or, out of focus, the backlog. A save writes them all, so a request may be sent twice. A change
/// is written soon after the frame that made it, as the spacing of the saves allows, so a kill costs only the requests
/// made just before it. Two kinds are dropped all the same. One that has no user id, made before the answers to USER
/// and INIT or in a run in which either failed, goes when its turn to be sent comes: the backend could not place it.
/// And one that fails while the failed list holds <see cref="MAX_FAILED_COUNT"/> or more goes then.
/// </summary>
public static class RequestQueueSystem
{
    public const int MAX_FAILED_COUNT = 100;
    public const string QUEUE_DATA_FILE = "WEXEL_REQUEST_QUEUE";

    /// <summary>The wait doubles with each try, and starts over at 1 s after this many.</summary>
    const int BackOffCycle = 6;

    /// <summary>
    /// Due on the steady clock, and checked in the client's after-frame step, once the game's work of each frame is
    /// all but done. At a steady frame time of at least this every check is due, and a change reaches the writer at
    /// that step of its frame, or of the next frame if it came later in its own, as from a scene built at the frame's
    /// end; at a shorter one, within this and one frame more. Time that a frame spends drawing or waiting holds
    /// nothing back, but a long stall of the game's own work, such as a scene load, holds a change made in it until the
    /// stall ends.
    /// </summary>
    const double SecondsBetweenSaves = 0.25;

    static readonly PerRun<State> Run = new(() => new State());

    /// <summary>Whether the pump may send without being forced.</summary>
    public static ref bool processQueues => ref Run.Value.ProcessQueues;

    public static IReadOnlyCollection<WexelRequest> requestQueue => Run.Value.Queue;
    public static IReadOnlyList<WexelRequest> failedRequestQueue => Run.Value.Failed;

    internal static PendingPosts Pending => Run.Value.Pending;

    public static void AddToQueue(WexelRequest request)
    {
        Run.Value.Queue.Enqueue(request);
        Run.Value.HasChanged = true;
        WexelLogger.Log(request.requestType.ToString());
    }

    /// <summary>Sends one request, or all of them if forced, and queues the failed ones that are due.</summary>
    public static void ProcessQueues(bool force)
    {
        var state = Run.Value;
        if (!Wexel.isInit || !WexelNetwork.isOpenRequestSuccess || !(force || state.ProcessQueues))
            return;

        while (Wexel.Instance is { } client && state.Queue.TryDequeue(out var request))
        {
            state.HasChanged = true;
            client.SendProcessQueue(request);
            if (!force)
                break;
        }

        for (var i = state.Failed.Count - 1; i >= 0; i--)
        {
            if (!IsDue(state.Failed[i]))
                continue;

            AddToQueue(state.Failed[i]);
            state.Failed.RemoveAt(i);
        }
    }

    public static void ForceProcessQueue() => ProcessQueues(force: true);

    /// <returns>False if the failed list is full, and the request is dropped.</returns>
    public static bool TryAddFailedRequest(WexelRequest request)
    {
        var failed = Run.Value.Failed;
        if (failed.Count >= MAX_FAILED_COUNT)
        {
            WexelLogger.Log($"Failed Queue size -> {failed.Count}");
            return false;
        }

        failed.Add(request);
        Run.Value.HasChanged = true;
        return true;
    }

    /// <summary>The controller has answered the oldest post under way.</summary>
    internal static void TakeAnswer()
    {
        var state = Run.Value;
        state.Pending.Answered();
        (state.ProcessQueues, state.HasChanged) = (true, true);
    }

    /// <summary>Moves what is unsent to the backlog, and writes that to the file with the posts under way.</summary>
    public static void SaveQueues()
    {
        var state = Run.Value;

        // Before the queue is copied: reading a damaged file queues a report of that.
        state.Backlog.Load();
        state.Backlog.Save([.. state.Failed, .. state.Queue], state.Pending.All);
        state.Failed.Clear();
        state.Queue.Clear();
        (state.HasChanged, state.SavedAt) = (false, Clock.Uptime);
    }

    /// <summary>Writes what a save would, without moving anything, if it has changed and the last write is old.</summary>
    internal static void SaveIfDue()
    {
        var state = Run.Value;
        if (!state.HasChanged || Clock.Uptime - state.SavedAt < SecondsBetweenSaves)
            return;

        state.Backlog.Load();
        state.Backlog.Keep([.. state.Failed, .. state.Queue], state.Pending.All);
        (state.HasChanged, state.SavedAt) = (false, Clock.Uptime);
    }

    /// <summary>Puts the backlog on the failed list, ahead of whatever has failed since the save.</summary>
    public static void RebuildQueue()
    {
        var state = Run.Value;
        state.Failed.InsertRange(0, state.Backlog.TakeAll());
        state.HasChanged = true;
        foreach (var request in state.Failed)
        {
            request.ReCreateUrl();
            request.tryCount = 0;
        }
    }

    static bool IsDue(WexelRequest request)
    {
        // A try in the future means that the clock was set back; waiting for it could take years.
        var waited = Utilities.Timestamp() - request.lastTryTS;
        return waited < 0 || waited > 1000L << (request.tryCount % BackOffCycle);
    }

    sealed class State
    {
        public readonly Queue<WexelRequest> Queue = [];
        public readonly List<WexelRequest> Failed = [];
        public readonly PendingPosts Pending = new();
        public readonly Backlog Backlog = new(QUEUE_DATA_FILE);
        public bool ProcessQueues = true;
        public bool HasChanged;
        public double SavedAt = double.NegativeInfinity;
    }
}
