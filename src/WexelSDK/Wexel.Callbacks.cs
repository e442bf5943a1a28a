/*
 * Takes the native controller's answers and turns them into changes of client state. Answers to
 * posts go to the request queue, where a failed request is added again if its text can be read.
 * Consent answers set the flag that the handshake waits on, and an offline-prompt answer either
 * resumes the game or shows the prompt again.
 */
using Quenfold.Services.Backend;
using WexelSDK.DataModels;
using WexelSDK.Native;

namespace WexelSDK;

// The native controller's answers.
public sealed partial class Wexel : IWexelCallbacks
{
    public const string RetryConnection = "RETRY_CONNECTION";

    public event Action? OnShowAlertCallBack;
    public event Action<IDFAStatus>? OnSetConsentStatus;

    public static bool isConsentSet => Run.Value.IsConsentSet;

    /// <summary>The backend has asked for consent.</summary>
    public static bool isComplianceRequired
    {
        get => Run.Value.IsComplianceRequired;
        internal set => Run.Value.IsComplianceRequired = value;
    }

    public bool isComplianceAccepted { get; private set; }

    public void SuccessResponse(string text)
    {
        WexelLogger.Log("Post Success");
        WexelLogger.Log(text);
        RequestQueueSystem.TakeAnswer();
    }

    public void FailedRequest(string text)
    {
        WexelLogger.Log("Post Error");
        RequestQueueSystem.TakeAnswer();
        // The answer is taken off the count even if this text can't be read; only the retry
        // depends on it.
        if (Utilities.TryRead(text, out WexelRequest? request, out _))
            RequestQueueSystem.TryAddFailedRequest(request);
    }

    public void OnConsentPopUpCallBack(string text)
    {
        // Any text but Terms or Privacy counts as acceptance. Those two open their page and show
        // the dialog again, so the handshake keeps waiting.
        if (text is not (ConsentAnswer.Terms or ConsentAnswer.Privacy))
        {
            isComplianceAccepted = true;
        }
        else if (!isComplianceAccepted && WexelBase._userResponse?.compliance_content is { } content)
        {
            WexelAndroidPlugin.OpenWebPage(text == ConsentAnswer.Terms ? content.tos_url : content.pp_url);
            WexelBase.ShowConsentDialog(content);
        }
    }

    public void SetConsentStatus(string text)
    {
        WexelBase.ConsentStatus = text;
        // Handlers run before the flag is set, so on the first answer they still read isConsentSet
        // as false.
        OnSetConsentStatus?.Invoke(IDFAUtilities.GetType(text));
        Run.Value.IsConsentSet = true;
    }

    public void ShowAlertCallBack() => OnShowAlertCallBack?.Invoke();

    public void UserCallbackAction(string text)
    {
        if (text != RetryConnection)
            return;

        if (Utilities.IsConnected())
            Utilities.ResumeGame();
        else
            WexelNetwork.ShowNetworkOfflineDialog();
    }
}
