using WexelSDK.DataModels;

namespace WexelSDK.Transport;

/// <summary>The requests that wait for the next focus, oldest first, and the file that keeps them.</summary>
sealed class Backlog(string fileName)
{
    /// <summary>Without a backend no request has a user id, and the file would grow for ever.</summary>
    const int MaxAnonymous = 100;

    readonly List<WexelRequest> requests = [];
    bool isLoaded;

    /// <summary>Reads what the last run left. Only once: from then on the file holds nothing new.</summary>
    public void Load()
    {
        if (isLoaded)
            return;

        isLoaded = true;
        if (Utilities.TryJsonConvertByFileName(fileName, out QueueData? saved) && saved is not null)
            requests.AddRange(saved.queue.OfType<WexelRequest>().Where(IsWhole));
    }

    /// <param name="underWay">Written in case this run never hears of them again, but not taken over.</param>
    public void Save(IEnumerable<WexelRequest> unsent, IEnumerable<WexelRequest> underWay)
    {
        requests.AddRange(unsent);
        DropOldAnonymous(requests);
        Write(requests, underWay, isLogged: WexelLogger.IsOn);
    }

    /// <summary>Writes what <see cref="Save"/> would, but takes nothing over.</summary>
    public void Keep(IEnumerable<WexelRequest> unsent, IEnumerable<WexelRequest> underWay)
    {
        List<WexelRequest> all = [.. requests, .. unsent];
        DropOldAnonymous(all);
        Write(all, underWay, isLogged: false);
    }

    /// <summary>The file stays as it is, in case the run ends without another save.</summary>
    public List<WexelRequest> TakeAll()
    {
        Load();
        List<WexelRequest> taken = [.. requests];
        requests.Clear();
        return taken;
    }

    static void DropOldAnonymous(List<WexelRequest> list)
    {
        var surplus = list.Count(request => request.IsAnonymous) - MaxAnonymous;
        list.RemoveAll(request => request.IsAnonymous && surplus-- > 0);
    }

    // Copied now, since tries go on while the writer makes the text. Made there, a long backlog stalls no frame; only
    // the log mode, which shows the text, makes it at once.
    void Write(List<WexelRequest> kept, IEnumerable<WexelRequest> underWay, bool isLogged)
    {
        var copy = new QueueData { queue = [.. kept.Concat(underWay).Select(request => request.Copy())] };
        if (!isLogged)
        {
            Utilities.SaveToFile(fileName, () => Json.Write(copy));
            return;
        }

        var json = Json.Write(copy);
        WexelLogger.Log($"QUEUE -> {json}");
        Utilities.SaveToFile(fileName, json);
    }

    static bool IsWhole(WexelRequest request) =>
        request.data != "" && WexelRequest.GetRequestUrl(request.requestType) != "";
}
