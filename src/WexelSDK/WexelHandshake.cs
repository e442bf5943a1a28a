/*
 * Runs the start-up as a routine in which each request waits for the one before it. USER comes
 * first, because consent and INIT need its answer, and OPEN needs the answers to both USER and
 * INIT. If either is missing, the remote configs are set from the local copy instead. The routine
 * then calls done on either path, so the client counts as initialised even without a backend.
 */
using WexelSDK.DataModels;
using WexelSDK.Native;

namespace WexelSDK;

/// <summary>The client's start-up: USER, consent, INIT and OPEN. A failed step is not tried again.</summary>
public sealed class WexelHandshake(Wexel client)
{
    const float OpenRetrySeconds = 2;

    /// <summary>A header of "null" is how the backend says that it has nothing to ask.</summary>
    public static bool IsComplianceRequired(UserResponse? userResponse) =>
        userResponse?.compliance_content?.header is not (null or "" or "null");

    /// <summary>Repeats the OPEN request until it succeeds. It needs the answers to USER and INIT.</summary>
    public IEnumerator<Wait> OpenRequestLoop()
    {
        // Ends at once if either answer is missing.
        while (WexelBase._initResponse is { } initResponse && WexelBase._userResponse is { } userResponse)
        {
            var request = OpenRequest(initResponse, userResponse);
            // The request is started before this wait and awaited after it. An answer after 0.5 s
            // is looked at after 2 s, one after 5 s at 5 s, and no two tries overlap.
            yield return Wait.RealSeconds(OpenRetrySeconds);
            yield return request;
            if (WexelNetwork.isOpenRequestSuccess)
                yield break;
        }
    }

    internal IEnumerator<Wait> InitAsync(Action done)
    {
        // Loaded first, so that InitRequest can put the cached container into its body.
        RemoteConfigs.TryGetLocalRemoteContainer();
        if (WexelNetwork.MustWaitForNetwork)
            yield return WexelNetwork.PromptAndWaitForNetwork();

        yield return UserRequest();
        WexelAndroidPlugin.Init(client);

        var userResponse = WexelBase._userResponse;
        if (userResponse is not null)
        {
            // The null-forgiving operator below holds because a required consent implies a header,
            // and so a content.
            if (client.isEnableCompliancePrompt && IsComplianceRequired(userResponse))
                yield return AskForConsent(userResponse.compliance_content!);
            Log.Guard(WexelMediationHandler.SendComplianceAcceptedCallbacks);
            yield return InitRequest(userResponse);
        }

        if (userResponse is not null && WexelBase._initResponse is { } initResponse)
        {
            yield return Wait.NextFrame;
            // The session and the remote configs take in the answers before the OPEN body is
            // built.
            WexelNetwork.SetupOpenResponse(initResponse, userResponse);
            yield return OpenRequest(initResponse, userResponse);
            yield return Wait.NextFrame;
        }
        else
        {
            RemoteConfigs.SetRemoteConfigsFromLocal();
        }

        yield return Wait.NextFrame;
        done();
    }

    Routine UserRequest() => client.StartRoutine(WexelNetwork.PostWithUserResponse(BaseData.InSession(new BaseData())));

    Wait AskForConsent(ComplianceContent content)
    {
        Wexel.isComplianceRequired = true;
        WexelLogger.Log("Show Consent Dialog");
        WexelBase.ShowConsentDialog(content);
        // There is no time limit. The wait ends when the pop-up's callback sets
        // isComplianceAccepted, and at once if it is set already.
        return Wait.Until(() => client.isComplianceAccepted);
    }

    Routine InitRequest(UserResponse userResponse)
    {
        var body = new InitData
        {
            is_first_open = userResponse.is_first_open,
            country_code = userResponse.country_code,
        };
        if (RemoteConfigs.RemoteContainer is { } cached)
            body.SetResponseData(cached, userResponse);
        body.CreateInitData(WexelBase.CurrentSession.GetSessionID());
        return client.StartRoutine(WexelNetwork.PostWithInitResponse(body));
    }

    Routine OpenRequest(InitResponse initResponse, UserResponse userResponse)
    {
        var body = new OpenData();
        body.CreateOpenData(WexelBase.CurrentSession.GetSessionID(), initResponse, userResponse);
        // OPEN bypasses the request queue, so a failure here is not queued for another try.
        return client.StartRoutine(WexelNetwork.DirectPost(new WexelRequest(WexelRequest.RequestType.OPEN, body)));
    }
}
