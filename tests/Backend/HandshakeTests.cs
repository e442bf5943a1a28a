/*
 * Plays the start-up of a Wexel client against a loopback backend and checks which requests go
 * out, in what order, and what stops them. A healthy start sends user, init and open, and queued
 * reports follow. A test sets Trouble or Consent on the backend, steps frames through a ClientRun,
 * and then compares Kinds with the expected sequence. Wexel's instance and its isInit flag are
 * static, so each run sits in a using that ends it with the test.
 */
using Playtest.Backend;
using WexelSDK;

namespace Quenfold.Tests.Backend;

public sealed class HandshakeTests : IDisposable
{
    readonly LoopbackBackend backend = new();

    /// <summary>
    /// Evaluated anew at each use, so an assertion sees the requests that have arrived by then.
    /// </summary>
    IEnumerable<string> Kinds => backend.Requests.Select(request => request.Kind);

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// The last column lists the requests that must have arrived. A bad user answer, even a 201,
    /// stops everything after it, whereas a 200 without a user_id lets the handshake go on but
    /// holds the report back. For open the status decides: a 200 with unreadable HTML still
    /// releases the report, a 503 does not.
    /// </summary>
    [Theory]
    [InlineData("user", 500, "{}", "user")]
    [InlineData("user", 200, "", "user")]
    [InlineData("user", 200, "null", "user")]
    [InlineData("user", 201, "{}", "user")]
    [InlineData("user", 200, """{"user_id":"\ud800"}""", "user")]
    [InlineData("init", 302, "{}", "user init")]
    [InlineData("init", 200, "<html>", "user init")]
    [InlineData("init", 200, """{"configs":[7]}""", "user init")]
    [InlineData("open", 503, "", "user init open")]
    [InlineData("open", 200, "<html>", "user init open report")]
    [InlineData("init", 200, """{"configs":[null,{},{"key":null}],"user_tag":null}""", "user init open report")]
    [InlineData("user", 200, """{"user_id":"u","compliance_content":null}""", "user init open report")]
    [InlineData("user", 200, """{"user_id":"u","compliance_content":{"header":"null"}}""", "user init open report")]
    [InlineData("user", 200, "{}", "user init open")]
    public void The_start_up_ends_whatever_the_backend_answers(string endpoint, int status, string body, string sent)
    {
        // Null leaves the request to the backend's normal answer, so a row disturbs one endpoint.
        backend.Trouble = request => request.Endpoint == endpoint ? Reply.With(status, body) : null;
        using var run = ClientRun.Started(backend.Settings, client: new Wexel { isEnableCompliancePrompt = true });

        ClientRun.Report("report");
        run.RunOnline(seconds: 1);

        Assert.Equal(sent.Split(' '), Kinds);
        // The lookup must fall back to zero even after a config list with null or keyless entries.
        Assert.Equal(0, RemoteConfigs.Get<int>("missing"));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Without_a_url_the_handshake_fails_within_a_few_frames_and_needs_no_waiting()
    {
        using var run = new ClientRun(ClientRun.NoBackend);

        // Plain Run is enough, as there is no socket to wait for. The failed handshake still has
        // to set isInit.
        run.Run(4 * ClientRun.FrameSeconds);

        Assert.True(Wexel.isInit);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Without_an_app_id_the_client_says_so_and_never_starts()
    {
        using var run = new ClientRun(new WexelSettingsSO { BaseUrl = backend.Url });

        run.RunOnline(seconds: 1);

        Assert.Equal(["(Wexel) APP ID empty"], run.Errors);
        Assert.False(Wexel.isInit);
    }

    [Fact]
    public void An_environment_set_just_before_the_start_reaches_the_session_that_is_already_open()
    {
        // With initManually the first step sends nothing that fixes the environment; the value set
        // afterwards must appear in all four requests. Init is called twice, yet each handshake
        // request may go out once.
        using var run = new ClientRun(backend.Settings, client: new Wexel { initManually = true });
        run.Step();

        run.Client.environment = WexelEnvironment.Production;
        run.Client.Init();
        run.Client.Init();
        run.RunOnlineUntil(() => Wexel.isInit);
        // Losing the focus closes the session, which adds the fourth request.
        run.App.SetFocus(false);
        run.Drain();

        Assert.Equal(["user", "init", "open", "session"], Kinds);
        Assert.All(backend.Requests, request => Assert.Equal("production", request["environment"]));
    }

    [Fact]
    public void Each_stretch_in_focus_is_a_session_of_its_own()
    {
        using var run = ClientRun.Started(backend.Settings);
        run.App.SetFocus(false);
        run.Run(60);
        run.App.SetFocus(true);
        run.Step();
        // The second session reports 1.2, this step's 1.234 seconds to one decimal, so the minute
        // out of focus is not in it.
        run.Step(1.234f);
        run.App.SetFocus(false);
        run.Drain();

        var sessions = backend.Requests.FindAll(request => request.Kind == "session");
        Assert.Equal(["0", "1"], sessions.Select(session => session["session_num"]));
        Assert.Equal("1.2", sessions[1]["duration"]);
        Assert.Equal(sessions[1]["start_time"], sessions[1]["session_id"]);
    }

    /// <summary>
    /// A bare path such as /bin/sh has its own row because on Unix it parses as an absolute file
    /// URI; the scheme has to be checked, not just whether the link parses.
    /// </summary>
    [Theory]
    [InlineData("https://maker.example/terms", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("", false)]
    public void The_start_up_waits_for_consent_and_opens_only_web_links(string termsUrl, bool opens)
    {
        const string PrivacyUrl = "http://maker.example/privacy";
        backend.Consent = new
        {
            header = "Welcome",
            content = string.Concat(Enumerable.Repeat("A very long text. ", 1000)),
            tos_text = "Terms",
            tos_url = termsUrl,
            pp_text = "Privacy",
            pp_url = PrivacyUrl,
            ok_text = "Accept",
        };
        using var run = new ClientRun(backend.Settings, client: new Wexel { isEnableCompliancePrompt = true });
        run.RunOnlineUntil(() => ClientRun.ButtonOf("Accept") is not null);

        run.Tap(ClientRun.ButtonOf("Terms")!);
        run.Tap(ClientRun.ButtonOf("Privacy")!);
        // Gives the client a second in which it could go on without consent; user must remain the
        // sole request.
        run.RunOnline(seconds: 1);
        Assert.Equal(
            opens ? [termsUrl, PrivacyUrl] : [PrivacyUrl], run.Device.OpenedUrls.Select(url => url.ToString()));
        Assert.Equal(["user"], Kinds);
        Assert.DoesNotContain(run.Lines, line => line.Text == "Ads: user consent True");

        Assert.InRange(ClientRun.ScreenPointOf(ClientRun.ButtonOf("Accept")!).Y, 0, Display.Size.Y);
        run.Tap(ClientRun.ButtonOf("Accept")!);
        run.RunOnlineUntil(() => Wexel.isInit);
        Assert.Null(ClientRun.ButtonOf("Accept"));
        // The user request precedes the choice and so carries NotDetermined; init and open follow
        // the tap and carry Authorized.
        Assert.Equal(["NotDetermined", "Authorized", "Authorized"], backend.Requests.Select(r => r["consent_status"]));
        Assert.Contains(run.Lines, line => line.Text == "Ads: user consent True");
    }

    [Fact]
    public void The_offline_prompt_comes_back_until_the_network_does()
    {
        using var run = new ClientRun(backend.Settings, client: new Wexel { isNetworkCheckActive = true });
        run.Device.IsOnline = false;
        run.RunOnline(seconds: 1);

        // Tapping while still offline must leave a Retry button on the screen and send nothing.
        run.Tap(ClientRun.ButtonOf("Retry")!);
        Assert.NotNull(ClientRun.ButtonOf("Retry"));
        Assert.Empty(backend.Requests);

        run.Device.IsOnline = true;
        run.RunOnlineUntil(() => Wexel.isInit);
        // The handshake completes while the prompt is still up; it takes this tap to remove it.
        run.Tap(ClientRun.ButtonOf("Retry")!);
        Assert.Null(ClientRun.ButtonOf("Retry"));
        Assert.Equal(["user", "init", "open"], Kinds);
    }

    [Fact]
    public void The_open_loop_gets_the_queue_going_after_a_failed_open()
    {
        // Opens get a 500 while the backend counts fewer than four requests. The report waits in
        // the queue until an open succeeds, hence three opens before it.
        backend.Trouble = request => request.Kind == "open" && backend.Requests.Count < 4 ? Reply.With(500) : null;
        using var run = ClientRun.Started(backend.Settings);
        ClientRun.Report("report");

        run.Client.StartRoutine(new WexelHandshake(run.Client).OpenRequestLoop());
        run.RunOnline(seconds: 10);

        Assert.Equal(["user", "init", "open", "open", "open", "report"], Kinds);
    }

    [Fact]
    public void A_second_client_goes_away_and_takes_nothing_with_it()
    {
        using var run = ClientRun.Started(backend.Settings);
        ClientRun.Report("a", "b", "c", "d");

        // The newcomer must destroy itself without replacing Instance, starting another handshake
        // or disturbing the four queued reports, which arrive once and in order.
        var second = run.Open(() => new SceneObject("Second").Add(new Wexel()));
        run.Drain();

        Assert.True(second.IsDestroyed);
        Assert.Same(run.Client, Wexel.Instance);
        Assert.Equal(["user", "init", "open", "a", "b", "c", "d"], Kinds);
    }
}
