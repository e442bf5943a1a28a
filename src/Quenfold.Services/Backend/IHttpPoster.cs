namespace Quenfold.Services.Backend;

/// <summary>Carries signed JSON bodies to the backend.</summary>
public interface IHttpPoster
{
    /// <summary>Never throws: trouble is an answer too. The task may end on any thread.</summary>
    Task<HttpAnswer> PostAsync(SignedPost post);
}

public sealed record SignedPost(string Url, string Body, string AppId, string Signature);

public enum HttpOutcome
{
    /// <summary>The exchange was completed with a status below 400.</summary>
    Success,
    ConnectionError,
    ProtocolError,
    DataProcessingError,
}

/// <param name="Status">0 if no answer came.</param>
/// <param name="Text">The answer's body on success, and otherwise what went wrong.</param>
public sealed record HttpAnswer(HttpOutcome Outcome, int Status, string Text);
