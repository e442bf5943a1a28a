namespace WexelSDK.DataModels;

/// <summary>A body with its address and its tries: what the queue keeps, saves and hands to the controller.</summary>
public sealed class WexelRequest()
{
    public string url = "";
    public string data = "";
    public int tryCount;
    public long lastTryTS;
    public string userId = "";
    public RequestType requestType;

    /// <summary>The body is written now; later changes to it do not reach the request.</summary>
    public WexelRequest(RequestType requestType, BaseData body) : this()
    {
        this.requestType = requestType;
        data = Json.Write(body);
        userId = body.user_id;
        ReCreateUrl();
    }

    /// <summary>Stored as numbers: keep the order.</summary>
    public enum RequestType
    {
        USER, INIT, SESSION, OPEN, PROGRESSION, EVENT, MONITORING, REVENUE, TEST, TRANSACTION, MMP,
    }

    /// <summary>A request that was built before the backend named the user is never sent.</summary>
    internal bool IsAnonymous => string.IsNullOrEmpty(userId);

    /// <summary>Empty for a type that has no path.</summary>
    public static string GetRequestUrl(RequestType type) => PathOf(type) is { } path ? WexelBase.BaseUrl + path : "";

    public static RequestType GetTypeWithName(string name) => Enum.GetValues<RequestType>()
        .FirstOrDefault(type => type.ToString() == name.ToUpperInvariant(), RequestType.OPEN);

    public void ReCreateUrl() => url = GetRequestUrl(requestType);

    /// <summary>A copy that later tries do not change.</summary>
    internal WexelRequest Copy() => (WexelRequest)MemberwiseClone();

    internal void CountTry()
    {
        tryCount++;
        lastTryTS = Utilities.Timestamp();
    }

    static string? PathOf(RequestType type) => type switch
    {
        RequestType.USER => "/new/v2/user",
        RequestType.INIT => "/new/v2/open/init",
        RequestType.SESSION => "/new/v2/data/session",
        RequestType.OPEN => "/new/v2/open",
        RequestType.PROGRESSION => "/new/v2/data/progression",
        RequestType.EVENT => "/new/v2/data/event",
        RequestType.MONITORING => "/new/v2/data/monitoring",
        RequestType.REVENUE => "/new/v2/data/revenue",
        RequestType.TRANSACTION => "/new/v2/data/transaction",
        RequestType.MMP => "/new/v2/mmp",
        _ => null,
    };
}

/// <summary>The content of the request file.</summary>
public sealed class QueueData
{
    public List<WexelRequest?> queue = [];
}
