/*
 * Sends requests by two paths. USER, INIT and OPEN go out directly as web exchanges, and the
 * routine that sends each waits for its answer and stores the result for the handshake to read.
 * Queued requests go through Post, which signs them and gives them to the controller; their
 * answers come back through Wexel's callbacks. Both paths share the signing and the per-run state.
 * Post and the handshake can also hold back behind the offline prompt until there is a network.
 */
using Quenfold.Services.Backend;
using WexelSDK.DataModels;
using WexelSDK.Native;
using WexelSDK.Transport;
using WexelSDK.UI;
using static WexelSDK.DataModels.WexelRequest;

namespace WexelSDK;

/// <summary>The routines that send: the handshake's requests directly, all others through the controller.</summary>
public static class WexelNetwork
{
    const int StatusOk = 200;

    static readonly PerRun<State> Run = new(() => new State());

    /// <summary>
    /// The Done properties turn true after a failure too; the Success ones tell whether a usable
    /// answer came.
    /// </summary>
    public static bool isUserRequestDone => Run.Value.IsUserDone;
    public static bool isUserRequestSuccess => WexelBase._userResponse is not null;
    public static bool isInitRequestDone => Run.Value.IsInitDone;
    public static bool isInitRequestSuccess => WexelBase._initResponse is not null;
    public static bool isOpenRequestProcessing => Run.Value.IsOpenProcessing;
    public static bool isOpenRequestSuccess => Run.Value.IsOpenSuccess;

    /// <summary>Whether any request is on its way, direct or through the controller.</summary>
    public static bool IsAwaitingAnswer =>
        Run.Value.LastExchange is { IsOver: false } || !RequestQueueSystem.Pending.AreAllAnswered;

    /// <summary>Whether the network check is on, and finds no network.</summary>
    internal static bool MustWaitForNetwork =>
        Wexel.Instance is { isNetworkCheckActive: true } && !Utilities.IsConnected();

    public static IEnumerator<Wait> PostWithUserResponse(BaseData baseData)
    {
        var exchange = SendWebRequest(new WexelRequest(RequestType.USER, baseData));
        yield return exchange;
        // Stored before the done flag is set, so whoever sees the flag finds the response in
        // place. A failed request stores null.
        WexelBase._userResponse = Read<UserResponse>(exchange.Answer, "User", WexelLogger.PrintUserResponse);
        Run.Value.IsUserDone = true;
    }

    public static IEnumerator<Wait> PostWithInitResponse(InitData initData)
    {
        var exchange = SendWebRequest(new WexelRequest(RequestType.INIT, initData));
        yield return exchange;
        WexelBase._initResponse = Read<InitResponse>(exchange.Answer, "Init", WexelLogger.PrintInitResponse);
        Run.Value.IsInitDone = true;
    }

    /// <summary>Sends the OPEN request, of whose answer only the outcome counts.</summary>
    public static IEnumerator<Wait> DirectPost(WexelRequest request)
    {
        Run.Value.IsOpenProcessing = true;
        request.CountTry();
        WexelLogger.Log($"OPEN Request: {request.data}");
        var exchange = Send(request);
        yield return exchange;

        LogOutcome(exchange.Answer);
        WexelLogger.Log($"(Wexel) Open Status Code: {exchange.Answer.Status}");
        // The status is logged but not tested, unlike in Read. The outcome is set before the
        // processing flag falls, so a watcher of that flag reads this try's result.
        Run.Value.IsOpenSuccess = exchange.Answer.Outcome == HttpOutcome.Success;
        Run.Value.IsOpenProcessing = false;
    }

    /// <summary>Hands a queued request to the controller: at once, unless it must wait for the network.</summary>
    public static IEnumerator<Wait> Post(WexelRequest request)
    {
        // Logged before CountTry, so the line shows the request as it was before this try.
        WexelLogger.Log($"{request.tryCount} - {Utilities.Timestamp() - request.lastTryTS} -> {request.url}");
        request.CountTry();
        // An anonymous request ends here: its try is counted, but it is neither signed nor handed
        // over.
        if (request.IsAnonymous)
            yield break;

        if (MustWaitForNetwork)
        {
            // Recorded as held back before the wait, which may last for many frames.
            RequestQueueSystem.Pending.HoldBack(request);
            yield return PromptAndWaitForNetwork();
        }

        // Recorded before the controller gets the request, so its answer can't come ahead of the
        // record. Signing also happens only now, after any wait.
        RequestQueueSystem.Pending.HandOver(request);
        WexelAndroidPlugin.WexelPost(
            Sign(request), new PostTag(request.tryCount, request.lastTryTS, request.userId, (int)request.requestType));
    }

    public static WebExchange SendWebRequest(WexelRequest request)
    {
        WexelLogger.Log($"(Wexel) Request Data: {request.data}");
        return Send(request);
    }

    public static void SetupOpenResponse(InitResponse initResponse, UserResponse userResponse)
    {
        // The handshake calls this before it builds the OPEN body, which draws on the same
        // session. The configs are stored locally as well as applied, for a later start without an
        // answer.
        WexelBase.CurrentSession.SetResponseData(initResponse, userResponse);
        RemoteConfigs.TrySetLocalRemoteContainer(initResponse);
        RemoteConfigs.SetRemoteConfigs(initResponse);
    }

    public static void ShowNetworkOfflineDialog()
    {
        var state = Run.Value;
        // One prompt serves the whole run: it is shown again while it exists and built anew only
        // if it was destroyed. A missing template logs an error; with no client in the scene
        // nothing is shown.
        if (state.OfflinePrompt is { IsDestroyed: false } prompt)
            prompt.SceneObject.IsActive = true;
        else if (Assets.Load<Template>(NetworkOfflinePrompt.AssetName) is not { } template)
            Log.Error($"There is no template \"{NetworkOfflinePrompt.AssetName}\".");
        else if (Wexel.Instance is { } client)
            state.OfflinePrompt = Wexel.WexelInstantiate(template, client.Transform).Get<NetworkOfflinePrompt>();
    }

    /// <summary>The prompt only tells the player: the wait ends with the network, answered or not.</summary>
    internal static Wait PromptAndWaitForNetwork()
    {
        ShowNetworkOfflineDialog();
        return Wait.Until(Utilities.IsConnected);
    }

    /// <summary>
    /// Keeps the exchange as well as returning it, because IsAwaitingAnswer looks at it. Only the
    /// latest is kept; the handshake awaits each one before it sends the next.
    /// </summary>
    static WebExchange Send(WexelRequest request) => Run.Value.LastExchange = new WebExchange(Sign(request));

    /// <summary>
    /// The signature covers the very text that is sent as the body, so the data must not change
    /// after signing. The secret itself goes only into SignString.
    /// </summary>
    static SignedPost Sign(WexelRequest request) =>
        new(request.url, request.data, WexelBase.AppID, Utilities.SignString(request.data, WexelBase.AppSecret));

    /// <summary>
    /// Gives a response only for a successful exchange with status 200 and readable text. A success
    /// with status 204, for example, logs "204" and gives null, so callers need only check for
    /// null.
    /// </summary>
    static T? Read<T>(HttpAnswer answer, string name, Action<T> print) where T : class
    {
        LogOutcome(answer);
        T? response = null;
        if (answer.Outcome != HttpOutcome.Success)
        {
            WexelLogger.Log(answer.Text);
        }
        else if (answer.Status != StatusOk)
        {
            WexelLogger.Log($"{answer.Status}");
        }
        else if (Utilities.TryRead(answer.Text, out response, out _))
        {
            WexelLogger.Log($"(Wexel Raw) {answer.Text}");
            WexelLogger.Log($"{name} Request Success");
            print(response);
        }
        else if (answer.Text != "")
        {
            // Text that is there but can't be read leaves without the closing log line below; an
            // empty answer still reaches it.
            return null;
        }

        WexelLogger.Log("Init Request Complete");
        return response;
    }

    static void LogOutcome(HttpAnswer answer)
    {
        WexelLogger.Log($"Request Result {answer.Outcome}");
        WexelLogger.Log($"Request Code {answer.Status}");
    }

    /// <summary>
    /// The request flags start out false, so before the first answer nothing counts as done or
    /// successful.
    /// </summary>
    sealed class State
    {
        public bool IsUserDone, IsInitDone, IsOpenProcessing, IsOpenSuccess;
        public WebExchange? LastExchange;
        public NetworkOfflinePrompt? OfflinePrompt;
    }
}
