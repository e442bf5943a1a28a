/*
 * Checks what the client reports about levels, frame rates, errors and ad revenue, and which
 * reports it holds back. A test starts a ClientRun, plays statuses and frames of chosen lengths,
 * and calls Sent, which drains the queue and returns the chosen members of each body at one
 * endpoint. The durations and averages rest on the exact steps played, so changing a frame count
 * or length changes the expected text.
 */
using Playtest.Backend;
using Playtest.Headless;
using Quenfold.Services.Ads;
using WexelSDK;

namespace Quenfold.Tests.Backend;

public sealed class ReportTests : IDisposable
{
    readonly LoopbackBackend backend = new();

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// A second start, or an ending without a running level, is dropped. The try count rises with
    /// each accepted start: after a fail, the next start and its complete carry 2.
    /// </summary>
    [Theory]
    [InlineData("Start Start", "start 5 1")]
    [InlineData("Start Complete Complete Fail", "start 5 1,complete 5 1")]
    [InlineData("Start Fail Fail Start Complete", "start 5 1,fail 5 1,start 5 2,complete 5 2")]
    [InlineData("Complete Fail Start", "start 5 1")]
    [InlineData("Pause Start", "start 5 1")]
    public void Only_statuses_in_a_sensible_order_are_reported(string statuses, string reports)
    {
        using var run = ClientRun.Started(backend.Settings);

        foreach (var status in statuses.Split(' '))
            Wexel.SendProgressionData(Enum.Parse<LevelEvent>(status), "5", null);

        Assert.Equal(reports.Split(','), Sent(run, "progression", "type", "level", "level_try_count"));
    }

    [Theory]
    [InlineData(LevelEvent.Pause)]
    [InlineData(LevelEvent.None)]
    public void A_level_cannot_end_in_a_status_that_is_no_ending(LevelEvent status)
    {
        using var run = ClientRun.Started(backend.Settings);
        // The level must still be running after the exception, or the Fail below would not be
        // reported.
        Wexel.SendProgressionData(LevelEvent.Start, null);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Wexel.SendProgressionData(status, null));
        Wexel.SendProgressionData(LevelEvent.Fail, null);

        Assert.Equal("eventType", error.ParamName);
        Assert.Equal(["start", "fail"], Sent(run, "progression", "type"));
    }

    /// <summary>
    /// The first win raises 5 to 6. A second one 2.1 seconds later gives 7, whereas after 1.9
    /// seconds the level stays at 6. A name that is not a number is kept as it is.
    /// </summary>
    [Theory]
    [InlineData("5", 2.1f, "7")]
    [InlineData("5", 1.9f, "6")]
    [InlineData("bonus", 2.1f, "bonus")]
    public void A_win_raises_a_numbered_level_but_not_twice_within_two_seconds(string first, float seconds, string last)
    {
        using var run = ClientRun.Started(ClientRun.NoBackend);
        Wexel.SendProgressionData(LevelEvent.Start, first, null);
        Wexel.SendProgressionData(LevelEvent.Complete, null);

        Wexel.SendProgressionData(LevelEvent.Start, null);
        run.Run(seconds);
        Wexel.SendProgressionData(LevelEvent.Complete, null);

        Assert.Equal(last, ProgressionTracker.GetPlayerLevel);
    }

    /// <summary>
    /// Three seconds before the loss of focus and 1.5 after it make 4.5. The minute away and the
    /// five seconds at time scale zero add nothing.
    /// </summary>
    [Fact]
    public void A_levels_duration_counts_neither_time_out_of_focus_nor_time_that_stood_still()
    {
        using var run = ClientRun.Started(backend.Settings);
        Wexel.SendProgressionData(LevelEvent.Start, null);
        run.Run(3);
        run.App.SetFocus(false);
        run.Run(60);
        run.App.SetFocus(true);
        run.Run(1.5f);
        Clock.TimeScale = 0;
        run.Run(5);

        Wexel.SendProgressionData(LevelEvent.Fail, new CustomData().AddObject("moves", 4));

        Assert.Equal(["0 ", """4.5 {"moves": "4"}"""], Sent(run, "progression", "level_duration", "custom_data"));
    }

    /// <summary>
    /// The threshold is 30 frames a second, exclusive: 29.9 is reported and 30 is not. The Complete
    /// row names level 6 because the win has raised the level before the report is made. Both
    /// attempts are slow, yet one report goes out.
    /// </summary>
    [Theory]
    [InlineData(29.9f, LevelEvent.Fail, """low_avg_fps 5 {"fps":29.9}""")]
    [InlineData(20, LevelEvent.Complete, """low_avg_fps 6 {"fps":20}""")]
    [InlineData(30, LevelEvent.Fail, null)]
    public void A_slow_level_is_reported_once(float fps, LevelEvent ending, string? report)
    {
        using var run = ClientRun.Started(backend.Settings);

        for (var attempt = 0; attempt < 2; attempt++)
        {
            run.Step(1 / fps);
            Wexel.SendProgressionData(LevelEvent.Start, "5", null);
            Frames(run, 200, 1 / fps);
            Wexel.SendProgressionData(ending, "5", null);
        }

        Assert.Equal(report is null ? [] : [report], Sent(run, "monitoring", "type", "level", "log_data"));
    }

    /// <summary>
    /// In the first row the seven samples average (2 × 60 + 5 × 0.1) / 7 = 17.2, so the ten-second
    /// frame weighs in once for each period it covers. In the second the level fails before any
    /// sample, and sampling runs on until the next Fail.
    /// </summary>
    [Theory]
    [InlineData(false, "17.2")] // two samples at 60 frames a second, then five of the long frame's 0.1
    [InlineData(true, "20")]
    public void Sampling_counts_a_long_frame_for_each_period_and_outlives_an_ending_without_samples(
        bool endsAtOnce, string average)
    {
        using var run = ClientRun.Started(backend.Settings);
        run.Step(endsAtOnce ? 0 : 1 / 60f);
        Wexel.SendProgressionData(LevelEvent.Start, "5", null);
        if (endsAtOnce)
        {
            Wexel.SendProgressionData(LevelEvent.Fail, "5", null);
            Frames(run, 100, 1 / 20f);
        }
        else
        {
            Frames(run, 210, 1 / 60f);
            run.Step(10);
            run.Step(1 / 60f);
        }
        Wexel.SendProgressionData(LevelEvent.Fail, "5", null);

        Assert.Equal([$"low_avg_fps 5 {{\"fps\":{average}}}"], Sent(run, "monitoring", "type", "level", "log_data"));
    }

    /// <summary>
    /// The rate follows the wall time: 1 / 0.25 gives 4, where the game's tenth of a second would
    /// give 10. Likewise 1 / 0.045 gives 22.2, which a counted minute out of focus would pull down.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.25f, false, "4")] // the window counts a frame of a quarter of a second as a tenth
    [InlineData(0.045f, 0.045f, true, "22.2")] // the frame after a minute out of focus took no minute
    public void A_sample_is_the_time_that_its_frame_really_took(
        float seconds, float wallSeconds, bool leavesFocus, string average)
    {
        using var run = ClientRun.Started(backend.Settings);
        run.Step(seconds, wallSeconds);
        Wexel.SendProgressionData(LevelEvent.Start, "5", null);
        Frames(run, 44, seconds, wallSeconds);
        if (leavesFocus)
        {
            run.App.SetFocus(false);
            run.Run(60);
            run.App.SetFocus(true);
        }
        Frames(run, 100, seconds, wallSeconds);
        Wexel.SendProgressionData(LevelEvent.Fail, "5", null);

        Assert.Equal([$"low_avg_fps 5 {{\"fps\":{average}}}"], Sent(run, "monitoring", "type", "level", "log_data"));
    }

    [Fact]
    public void An_error_line_is_reported_once_for_each_level_from_whichever_thread()
    {
        using var run = ClientRun.Started(backend.Settings);

        Log.Warning("mild");
        Log.Error("bad");
        Log.Error("bad");
        // A new level lets the same line through again, hence the second "bad" with level 2.
        ProgressionTracker.SetPlayerLevel("2");
        Log.Error("bad");
        var worker = new Thread(() => Log.Write(new LogLine(LogLevel.Exception, "worse", "at work")));
        worker.Start();
        worker.Join();
        // The two "bad" lines are queued at once, but the worker's line is not queued from its own
        // thread; it joins while Sent runs frames.
        Assert.Equal(2, RequestQueueSystem.requestQueue.Count);

        Assert.Equal(
            [
                """error 1 {"log_string":"bad","stack_trace":""}""",
                """error 2 {"log_string":"bad","stack_trace":""}""",
                """exception 2 {"log_string":"worse","stack_trace":"at work"}""",
            ],
            Sent(run, "monitoring", "type", "level", "log_data"));
    }

    [Fact]
    public void An_ad_that_is_shown_reports_its_revenue()
    {
        using var run = ClientRun.Started(backend.Settings);

        run.Ads.Banner.Create("unit-1", BannerPosition.BottomCentre);
        run.Ads.Banner.Show("unit-1");
        run.Run(1);

        Assert.Equal(
            """
            ad_impression {"mediation": "placeholder","sdk_version": "1.0.0","unit": "unit-1","unit_id": "unit-1",
            "network": "Placeholder","format": "banner","precision": "exact","name": "","revenue": "0"}
             {"waterfall_name": "","waterfall_test_name": "","waterfall_latency_millis": "0"}
            """.ReplaceLineEndings(""),
            Assert.Single(Sent(run, "revenue", "type", "rev_data", "custom_data")));
    }

    [Fact]
    public void A_report_before_the_handshake_is_warned_of_and_never_sent()
    {
        using var run = new ClientRun(backend.Settings);

        // The early report is not kept for later: once the handshake is through, the event
        // endpoint has still received nothing.
        ClientRun.Report("early");
        run.RunOnlineUntil(() => Wexel.isInit);

        Assert.Empty(Sent(run, "event", "type"));
        Assert.Equal(["Wexel SDK isn't init!", "Wexel SDK isn't init!"], run.Warnings);
    }

    [Fact]
    public void A_report_without_a_client_is_dropped_with_an_error()
    {
        // A bare HeadlessRun brings no Wexel client, so the call has to end in an error line
        // instead of an exception.
        using var run = new HeadlessRun();

        Wexel.SendProgressionData(LevelEvent.Start, "5", null);

        Assert.Contains("missing", Assert.Single(run.Errors));
        Assert.Empty(RequestQueueSystem.requestQueue);
    }

    static void Frames(ClientRun run, int count, float seconds, float? wallSeconds = null)
    {
        for (var frame = 0; frame < count; frame++)
            run.Step(seconds, wallSeconds);
    }

    /// <summary>Some members of each body that has reached an endpoint, once the queue is empty.</summary>
    List<string> Sent(ClientRun run, string endpoint, params string[] members)
    {
        run.Drain();
        // Members are joined by one space and an empty one leaves its place, which is why a start
        // without custom data reads "0 ".
        return
        [
            .. backend.Requests.Where(request => request.Endpoint == endpoint)
                .Select(request => string.Join(' ', members.Select(member => request[member]))),
        ];
    }
}
