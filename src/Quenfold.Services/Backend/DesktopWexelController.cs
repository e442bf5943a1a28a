using System.Globalization;

namespace Quenfold.Services.Backend;

/// <summary>Stands in for the native controller: it posts, asks for consent in the window, and opens links.</summary>
public sealed class DesktopWexelController(IHttpPoster http, IConsentView consentView) : IWexelController
{
    IWexelCallbacks? callbacks;
    Task lastPost = Task.CompletedTask;

    IWexelCallbacks Client => callbacks ?? throw new InvalidOperationException("The controller has not been created.");

    public void Create(IWexelCallbacks callbacks) => this.callbacks = callbacks;

    /// <summary>A desktop has no advertising id.</summary>
    public string FetchAdId() => "";

    public string GetBuildNumber() => Installation.BuildNumber.ToString(CultureInfo.InvariantCulture);

    public void ShowConsentPopUp(ConsentTexts texts)
    {
        consentView.Show(texts, answer => Mailbox.Post(() => ReportConsent(answer)));
        Mailbox.Post(Client.ShowAlertCallBack);
    }

    public void OpenWebPage(string url) => WebLink.Open(url);

    public void WexelPost(SignedPost post, PostTag tag) => lastPost = PostAfter(lastPost, post, tag);

    void ReportConsent(string answer)
    {
        if (answer == ConsentAnswer.Accept)
            Client.SetConsentStatus("Authorized");
        Client.OnConsentPopUpCallBack(answer);
    }

    // One at a time, so that reports arrive in the order in which things happened. The chain needs no frames: it goes
    // on out of focus and during the exit.
    async Task PostAfter(Task earlier, SignedPost post, PostTag tag)
    {
        await earlier;
        var answer = await http.PostAsync(post);
        if (answer is { Outcome: HttpOutcome.Success, Status: >= 200 and < 300 })
            Mailbox.Post(() => Client.SuccessResponse(answer.Text));
        else
            Mailbox.Post(() => Client.FailedRequest(FailureText(post, tag)));
    }

    static string FailureText(SignedPost post, PostTag tag) =>
        Json.Write(new Failure(post.Url, post.Body, tag.TryCount, tag.LastTryTS, tag.UserId, tag.RequestType));

    sealed record Failure(string url, string data, int tryCount, long lastTryTS, string userId, int requestType);
}
