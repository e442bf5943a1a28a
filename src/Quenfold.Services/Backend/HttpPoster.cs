using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Quenfold.Services.Backend;

/// <summary>Posts over real HTTP. Until it is given a usable URL it opens no socket and uses no thread.</summary>
public sealed class HttpPoster : IHttpPoster, IDisposable
{
    public const int MaxAnswerBytes = 1 << 20;

    const int FirstErrorStatus = 400;

    readonly Lock gate = new();
    HttpClient? client;
    bool isDisposed;

    /// <summary>For the whole exchange, up to the answer's last byte. Unset, the HTTP client's own applies.</summary>
    public TimeSpan? Timeout { get; init; }

    /// <summary>Only https may leave the machine; plain http is for a backend on loopback.</summary>
    public static bool TryAccept(string text, [NotNullWhen(true)] out Uri? url) =>
        Uri.TryCreate(text, UriKind.Absolute, out url)
        && (url.Scheme == Uri.UriSchemeHttps || (url.Scheme == Uri.UriSchemeHttp && url.IsLoopback));

    public Task<HttpAnswer> PostAsync(SignedPost post) => TryAccept(post.Url, out var url)
        ? Task.Run(() => Exchange(url, post))
        : Task.FromResult(new HttpAnswer(HttpOutcome.ConnectionError, 0, $"No backend is set for {post.Url}."));

    /// <summary>Posts that are under way, and any that follow, fail.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            client?.Dispose();
        }
    }

    async Task<HttpAnswer> Exchange(Uri url, SignedPost post)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, url);
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(post.Body));

            // The content's headers go out after the request's, so the two of our own join them to follow Content-Type.
            var headers = request.Content.Headers;
            headers.Add("Content-Type", "application/json");
            headers.Add("x-authorization", post.Signature);
            headers.Add("x-app-id", post.AppId);

            using var response = await ClientFor(url).SendAsync(request);
            var status = (int)response.StatusCode;
            if (status >= FirstErrorStatus)
                return new HttpAnswer(HttpOutcome.ProtocolError, status, $"{status} {response.ReasonPhrase}");

            using var reader = new StreamReader(await response.Content.ReadAsStreamAsync(), Encoding.UTF8);
            return new HttpAnswer(HttpOutcome.Success, status, await reader.ReadToEndAsync());
        }
        catch (HttpRequestException error) when (error.HttpRequestError == HttpRequestError.ConfigurationLimitExceeded)
        {
            return new HttpAnswer(HttpOutcome.DataProcessingError, 0, error.Message);
        }
        catch (Exception error)
        {
            // Whatever it was, someone is waiting for this answer.
            return new HttpAnswer(HttpOutcome.ConnectionError, 0, error.Message);
        }
    }

    HttpClient ClientFor(Uri url)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);

            if (client is null)
            {
                client = new HttpClient(HandlerFor(url)) { MaxResponseContentBufferSize = MaxAnswerBytes };
                if (Timeout is { } timeout)
                    client.Timeout = timeout;
            }
            return client;
        }
    }

    static SocketsHttpHandler HandlerFor(Uri url) => new()
    {
        // A redirect, or a proxy for loopback, would take a signed body to someone it was not meant for.
        AllowAutoRedirect = false,
        UseProxy = !url.IsLoopback,
        UseCookies = false,

        // No connection is used twice. A post fails if it meets one that the server is just closing, and a failed
        // handshake is not tried again.
        PooledConnectionLifetime = TimeSpan.Zero,
    };
}
