using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using WexelSDK;

namespace Playtest.Backend;

/// <summary>A backend on a real socket. It checks each signature itself, and answers 401 to a wrong one.</summary>
public sealed class LoopbackBackend : IDisposable
{
    public const string AppId = "test-app", UserId = "user-7";

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource closing = new();
    readonly ConcurrentQueue<Received> received = [];

    static readonly Func<Received, Reply?> HangingUp = _ => Reply.HangUp;

    public LoopbackBackend()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Listen);
    }

    public string Url { get; }
    public string Secret { get; } = Guid.NewGuid().ToString();
    public WexelSettingsSO Settings => new() { BaseUrl = Url, AppID = AppId, AppSecret = Secret };

    /// <summary>The environment variables that point a whole game at this backend.</summary>
    public Dictionary<string, string> Environment => new()
    {
        ["QUENFOLD_BACKEND_URL"] = Url,
        ["QUENFOLD_APP_ID"] = AppId,
        ["QUENFOLD_APP_SECRET"] = Secret,
    };

    /// <summary>The remote configuration that INIT is answered with.</summary>
    public Dictionary<string, string> Configs { get; } = [];

    /// <summary>If set, the answer to USER asks for consent with these texts.</summary>
    public object? Consent { get; set; }

    /// <summary>Answers in place of the healthy backend, unless it gives null.</summary>
    public Func<Received, Reply?>? Trouble { get; set; }

    /// <summary>How long it takes over an answer, if it takes any time at all.</summary>
    public Func<Received, TimeSpan>? Delay { get; set; }

    /// <summary>
    /// Whether it hangs up on every request, as a backend that is down does. Either way, any other trouble goes.
    /// </summary>
    public bool IsDown
    {
        get => Trouble == HangingUp;
        set => Trouble = value ? HangingUp : null;
    }

    /// <summary>Every request that came with the right signature, in order.</summary>
    public List<Received> Requests => [.. received];

    /// <summary>Those of them that were answered with success.</summary>
    public List<Received> Accepted => [.. received.Where(request => request.IsAccepted)];

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    async Task Listen()
    {
        while (!closing.IsCancellationRequested)
            _ = Serve(await listener.AcceptTcpClientAsync(closing.Token));
    }

    async Task Serve(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        var request = await Read(stream);
        var reply = Answer(request);
        if (reply == Reply.Hang)
            await Task.Delay(Timeout.Infinite, closing.Token);
        if (Delay?.Invoke(request) is { } delay)
            await Task.Delay(delay, closing.Token);
        await stream.WriteAsync(Encoding.UTF8.GetBytes(reply.Text), closing.Token);
        if (reply.ClosesLate)
            await stream.ReadAtLeastAsync(new byte[1], 1, throwOnEndOfStream: false, closing.Token);
    }

    async Task<Received> Read(Stream stream)
    {
        // Latin-1 maps bytes to letters one to one, so the body comes back exactly as it was signed.
        var reader = new StreamReader(stream, Encoding.Latin1, detectEncodingFromByteOrderMarks: false);
        var start = (await reader.ReadLineAsync(closing.Token))!.Split(' ');
        var headers = new Dictionary<string, string>();
        while ((await reader.ReadLineAsync(closing.Token))?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        var body = new char[int.Parse(headers["Content-Length"])];
        await reader.ReadBlockAsync(body, closing.Token);
        return new Received(start[0], start[1], headers, Encoding.Latin1.GetBytes(body));
    }

    Reply Answer(Received request)
    {
        var signature = Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(Secret), request.Bytes));
        if (request.Method != "POST" || request.Headers.GetValueOrDefault("x-app-id") != AppId
            || request.Headers.GetValueOrDefault("x-authorization") != signature)
            return Reply.With(401);

        var reply = Trouble?.Invoke(request) ?? Reply.With(200, JsonSerializer.Serialize(HealthyAnswer(request)));
        received.Enqueue(request with
        {
            IsAccepted = reply.Text.StartsWith("HTTP/1.1 2", StringComparison.Ordinal),
            At = DateTimeOffset.UtcNow,
        });
        return reply;
    }

    object HealthyAnswer(Received request) => request.Endpoint switch
    {
        "user" => new { user_id = UserId, compliance_content = Consent, country_code = "NO", is_first_open = true },
        "init" => new
        {
            configs = Configs.Select(entry => new { key = entry.Key, value = entry.Value }),
            user_tag = "tag-a",
            ab_test_id = "test-3",
            update_ab = false,
            is_debug = true,
        },
        _ => new { },
    };
}

public sealed record Received(string Method, string Path, Dictionary<string, string> Headers, byte[] Bytes)
{
    public bool IsAccepted { get; init; }

    /// <summary>When its body had come in.</summary>
    public DateTimeOffset At { get; init; }
    public string Body => Encoding.UTF8.GetString(Bytes);

    /// <summary>The last word of the path: "user", "init", "open", "progression", "event" and so on.</summary>
    public string Endpoint => Path.Split('/')[^1];

    public bool IsHandshake => Endpoint is "user" or "init" or "open";

    /// <summary>The body's type if it has one, such as "start" or an event's name, or else the endpoint.</summary>
    public string Kind => Root.TryGetProperty("type", out var type) ? type.ToString() : Endpoint;

    public JsonElement Root => JsonSerializer.Deserialize<JsonElement>(Bytes);

    /// <summary>A member of the body, as text.</summary>
    public string this[string member] => Root.GetProperty(member).ToString();
}

/// <param name="Text">What is written to the socket before it is closed.</param>
public sealed record Reply(string Text)
{
    public static readonly Reply Hang = new("(never)"), HangUp = new("");

    /// <summary>The socket stays open until the client closes it or sends more, which gets no answer.</summary>
    public bool ClosesLate { get; init; }

    public static Reply With(int status, string body = "", string headers = "") => new(
        $"HTTP/1.1 {status} Status\r\nConnection: close\r\n{headers}"
        + $"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}");
}
