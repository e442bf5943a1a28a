namespace Quenfold.Services.Backend;

/// <summary>How the native controller answers the backend client.</summary>
public interface IWexelCallbacks
{
    /// <param name="text">What the backend answered.</param>
    void SuccessResponse(string text);

    /// <param name="text">The request as JSON: url, data, tryCount, lastTryTS, userId and requestType.</param>
    void FailedRequest(string text);

    /// <param name="text">One of <see cref="ConsentAnswer"/>.</param>
    void OnConsentPopUpCallBack(string text);

    /// <param name="text">"Authorized", "Denied", "Restricted" or "NotDetermined".</param>
    void SetConsentStatus(string text);

    void ShowAlertCallBack();

    /// <param name="text">"RETRY_CONNECTION".</param>
    void UserCallbackAction(string text);
}
