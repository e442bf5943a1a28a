/*
 * Checks HttpPoster against a loopback backend: which URLs it accepts, and how redirects,
 * oversized answers, hangs, dropped connections and bad signatures come out. Failures are expected
 * as an outcome in the HttpAnswer, not as an exception. Most tests set Trouble first and then send
 * one signed post through the Post helper.
 */
using Playtest.Backend;
using Quenfold.Services.Backend;

namespace Quenfold.Tests.Backend;

public sealed class HttpPosterTests : IDisposable
{
    readonly LoopbackBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Theory]
    [InlineData("https://backend.example", true)]
    [InlineData("http://127.0.0.1:8080", true)]
    [InlineData("http://localhost", true)]
    [InlineData("http://[::1]:8080", true)]
    [InlineData("http://backend.example", false)]
    [InlineData("http://localhost.backend.example", false)]
    [InlineData("http://127.0.0.1@backend.example", false)]
    [InlineData("ftp://127.0.0.1", false)]
    [InlineData("/new/v2/user", false)]
    public void Plain_http_is_for_loopback_only(string url, bool isAccepted) =>
        Assert.Equal(isAccepted, HttpPoster.TryAccept(url, out _));

    [Fact]
    public async Task The_headers_go_out_in_their_order()
    {
        await Post();

        string[] ours = ["Content-Type", "x-authorization", "x-app-id"];
        // Intersect keeps the order of its first sequence, so this compares the order of sending
        // and ignores other headers.
        Assert.Equal(ours, backend.Requests.Single().Headers.Keys.Intersect(ours));
    }

    [Fact]
    public async Task A_redirect_is_not_followed()
    {
        backend.Trouble = request => request.Path == "/a" ? Reply.With(307, headers: "Location: /b\r\n") : null;

        Assert.Equal(307, (await Post()).Status);
        // A followed 307 would repeat the post at /b and show up as a second request.
        Assert.Single(backend.Requests);
    }

    /// <summary>
    /// The limit itself is still accepted and one byte more is not; x takes one byte in UTF-8, so
    /// characters equal bytes here.
    /// </summary>
    [Theory]
    [InlineData(0, HttpOutcome.Success)]
    [InlineData(1, HttpOutcome.DataProcessingError)]
    public async Task An_answer_may_not_be_of_any_size(int excess, HttpOutcome outcome)
    {
        backend.Trouble = _ => Reply.With(200, new string('x', HttpPoster.MaxAnswerBytes + excess));

        Assert.Equal(outcome, (await Post()).Outcome);
    }

    [Fact]
    public async Task A_backend_that_hangs_is_given_up()
    {
        backend.Trouble = _ => Reply.Hang;

        Assert.Equal(HttpOutcome.ConnectionError, (await Post(TimeSpan.FromSeconds(0.1))).Outcome);
    }

    [Fact]
    public async Task A_server_that_closes_each_connection_unannounced_gets_every_post()
    {
        backend.Trouble = _ => new Reply("HTTP/1.0 200 OK\r\nContent-Length: 2\r\n\r\n{}") { ClosesLate = true };
        // One poster serves all three posts, so a connection kept from the post before may already
        // be dead when the next one starts.
        using var http = new HttpPoster();

        for (var i = 0; i < 3; i++)
            Assert.Equal(new HttpAnswer(HttpOutcome.Success, 200, "{}"), await http.PostAsync(Signed(backend.Secret)));
    }

    [Fact]
    public async Task A_body_signed_with_another_secret_is_refused()
    {
        var answer = await Post(secret: "another");

        Assert.Equal((HttpOutcome.ProtocolError, 401), (answer.Outcome, answer.Status));
    }

    async Task<HttpAnswer> Post(TimeSpan? timeout = null, string? secret = null)
    {
        using var http = new HttpPoster { Timeout = timeout };
        return await http.PostAsync(Signed(secret ?? backend.Secret));
    }

    /// <summary>
    /// The signature covers the same text as the body; if one changes without the other, the
    /// backend answers 401.
    /// </summary>
    SignedPost Signed(string secret) =>
        new($"{backend.Url}/a", "{}", LoopbackBackend.AppId, WexelSDK.Utilities.SignString("{}", secret));
}
