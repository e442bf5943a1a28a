/*
 * Sends its post on construction and is over once the answer, delivered through the Mailbox, is
 * set; until then IsOver is false and reading Answer throws.
 */
using Quenfold.Services.Backend;

namespace WexelSDK.Transport;

/// <summary>A post that a routine can wait for.</summary>
public sealed class WebExchange : Wait
{
    HttpAnswer? answer;

    internal WebExchange(SignedPost post) => Routine.Follow(Send(Application.Service<IHttpPoster>(), post));

    public override bool IsOver => answer is not null;
    public HttpAnswer Answer => answer ?? throw new InvalidOperationException("No answer has come yet.");

    async Task Send(IHttpPoster http, SignedPost post)
    {
        var received = await http.PostAsync(post);
        Mailbox.Post(() => answer = received);
    }
}
