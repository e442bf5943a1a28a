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
        var surplus = requests.Count(request => request.IsAnonymous) - MaxAnonymous;
        requests.RemoveAll(request => request.IsAnonymous && surplus-- > 0);

        var json = Json.Write(new QueueData { queue = [.. requests, .. underWay] });
        WexelLogger.Log($"QUEUE -> {json}");
        Utilities.SaveToFile(fileName, json);
    }

    /// <summary>The file stays as it is, in case the run ends without another save.</summary>
    public List<WexelRequest> TakeAll()
    {
        Load();
        List<WexelRequest> taken = [.. requests];
        requests.Clear();
        return taken;
    }

    static bool IsWhole(WexelRequest request) =>
        request.data != "" && WexelRequest.GetRequestUrl(request.requestType) != "";
}
