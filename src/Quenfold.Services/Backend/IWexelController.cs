namespace Quenfold.Services.Backend;

/// <summary>The backend's native controller. It answers later, on the main thread.</summary>
public interface IWexelController
{
    void Create(IWexelCallbacks callbacks);
    string FetchAdId();
    string GetBuildNumber();

    /// <summary>Answered with <see cref="IWexelCallbacks.OnConsentPopUpCallBack"/>.</summary>
    void ShowConsentPopUp(ConsentTexts texts);

    void OpenWebPage(string url);

    /// <summary>
    /// Every call gets one success or failure answer. Answers come in the order of the calls, which is how the caller
    /// knows what a success is about.
    /// </summary>
    void WexelPost(SignedPost post, PostTag tag);
}

/// <summary>What a failure hands back beside the URL and the body, so that the request can be tried again.</summary>
public readonly record struct PostTag(int TryCount, long LastTryTS, string UserId, int RequestType);

public sealed record ConsentTexts(string Title, string Message, string Terms, string Privacy, string Accept);

/// <summary>The answers of the consent pop-up.</summary>
public static class ConsentAnswer
{
    public const string Terms = "tos", Privacy = "pp", Accept = "ok";
}
