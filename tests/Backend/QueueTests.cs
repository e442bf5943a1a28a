/*
 * Checks that reports leave the request queue in order, are retried with growing waits, and
 * survive outages, restarts and kills through the queue file. Start opens a client on the test's
 * folder, FailReports lets the handshake pass and spoils the rest, and DeliverBacklog plays one
 * more run with a healthy backend. Delivered then shows what was accepted. Backend and folder
 * outlast the runs, and a run is disposed before the next one opens on the same folder.
 */
using Playtest.Backend;
using WexelSDK;
using static WexelSDK.DataModels.WexelRequest;

namespace Quenfold.Tests.Backend;

public sealed class QueueTests : IDisposable
{
    readonly LoopbackBackend backend = new();
    readonly TempFolder folder = new();

    string QueueFile => Path.Combine(folder.Path, RequestQueueSystem.QUEUE_DATA_FILE);
    /// <summary>
    /// Counts accepted events alone, so handshakes, sessions and refused attempts stay out of the
    /// comparisons.
    /// </summary>
    List<string> Delivered => [.. backend.Accepted.Where(r => r.Path == "/new/v2/data/event").Select(r => r.Kind)];

    public void Dispose()
    {
        backend.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Requests_leave_one_to_a_frame_and_all_at_once_when_the_focus_goes()
    {
        using var run = Start();
        ClientRun.Report("a", "b", "c", "d");

        // One frame takes one of the four reports and leaves three; the loss of focus then sends
        // those together with the session. Skip(3) below passes over user, init and open.
        run.Step();
        Assert.Equal(3, RequestQueueSystem.requestQueue.Count);
        run.App.SetFocus(false);
        run.Drain();

        Assert.Equal(["a", "b", "c", "d", "session"], backend.Requests.Skip(3).Select(request => request.Kind));
    }

    [Theory]
    [InlineData(500)]
    [InlineData(302)]
    public void A_failed_request_is_tried_again_after_doubling_waits(int status)
    {
        using var run = Start();
        FailReports(Reply.With(status));
        ClientRun.Report("a");
        // Gets the first attempt sent and failed, so that the measuring starts with the first
        // retry.
        run.Drain();

        // The query is lazy: the frames run when ToList enumerates it, and a second enumeration
        // would measure further retries. Each element notes the game clock, runs until one more
        // request arrives, and rounds the odd frames away.
        var waits = Enumerable.Range(0, 7).Select(_ =>
        {
            var (sent, since) = (backend.Requests.Count, run.Now);
            run.RunOnlineUntil(() => backend.Requests.Count > sent);
            return Math.Round((run.Now - since).TotalSeconds);
        });

        // The wait doubles up to 32 seconds and then starts over at 1.
        Assert.Equal([2, 4, 8, 16, 32, 1, 2], waits.ToList());
        // Every attempt must carry the same body, so a retry may not rebuild it.
        Assert.Single(backend.Requests.Skip(3).Select(request => request.Body).Distinct());
    }

    /// <summary>
    /// Of 105 failed reports, 0 to 99 fit the list and come back as 99 down to 0; 100 to 104 are
    /// not delivered in this run.
    /// </summary>
    [Fact]
    public void The_failed_list_holds_a_hundred_and_is_retried_from_its_end()
    {
        using var run = Start();
        FailReports(Reply.With(500));
        ClientRun.Report(Numbers(0, 105));
        run.Drain();

        backend.Trouble = null;
        // Moves the clock past the first wait in one go instead of playing the frames.
        run.Now += TimeSpan.FromSeconds(10);
        run.RunOnline(seconds: 3);

        Assert.Equal(Numbers(0, 100).Reverse(), Delivered);
    }

    /// <summary>
    /// The seed makes each sequence repeatable. Out of ten draws three report, one changes the
    /// fault, two toggle the focus, one restarts, one steps a single frame and the rest run for
    /// zero to two seconds.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void No_sequence_of_outages_focus_changes_and_restarts_loses_a_request(int seed)
    {
        var random = new Random(seed);
        var reported = new List<string>();
        var run = Start();
        for (var turn = 0; turn < 120; turn++)
        {
            switch (random.Next(10))
            {
                // Before the init answer a report would be dropped with a warning, so it must not
                // count as reported; the turn then falls through to the default case.
                case <= 2 when WexelBase._initResponse is not null:
                    reported.Add($"report {turn}");
                    ClientRun.Report(reported[^1]);
                    break;
                case 3:
                    // The doubled entry breaks the data endpoints half of the time; "nothing"
                    // matches no path and so heals the backend.
                    var brokenPath = new[] { "/data/", "/data/", "/v2/open", "nothing" }[random.Next(4)];
                    backend.Trouble = request => request.Path.Contains(brokenPath) ? Reply.HangUp : null;
                    break;
                case 4 or 5:
                    run.App.SetFocus(!run.App.HasFocus);
                    break;
                case 6:
                    run.Dispose();
                    // One restart in three does not go through Started, so later turns can strike
                    // during the handshake.
                    run = random.Next(3) == 0 ? new ClientRun(backend.Settings, folder.Path) : Start();
                    break;
                case 7:
                    run.Step();
                    break;
                default:
                    run.RunOnline(random.Next(3));
                    break;
            }
        }
        run.Dispose();

        DeliverBacklog();
        Assert.NotEmpty(reported);
        // Except finds lost reports; it would not notice one that arrived twice.
        Assert.Empty(reported.Except(Delivered));
    }

    [Fact]
    public void Requests_that_hang_at_the_exit_arrive_in_the_next_run_even_at_another_address()
    {
        // The run is disposed before its backend, as usings end in reverse order, so the requests
        // still hang at the exit. The 120 reports exceed the failed list's hundred, and none may
        // be lost.
        using (var hanging = new LoopbackBackend { Trouble = request => request.IsHandshake ? null : Reply.Hang })
        using (ClientRun.Started(hanging.Settings, folder.Path))
            ClientRun.Report(Numbers(0, 120));

        DeliverBacklog();

        Assert.Equal(Numbers(0, 120).Order(), Delivered.Order());
    }

    [Theory]
    [InlineData("answers 500")]
    [InlineData("hangs")]
    [InlineData("fails the open")]
    [InlineData("answers")]
    public void A_report_a_second_old_outlives_a_kill_and_arrives_once_when_the_backend(string fault)
    {
        // The two report faults spare the handshake; "answers" falls to the last arm, where the
        // report arrives in the first run and must not arrive again.
        backend.Trouble = request => (fault, request.Endpoint) switch
        {
            ("answers 500", not ("user" or "init" or "open")) => Reply.With(500),
            ("hangs", not ("user" or "init" or "open")) => Reply.Hang,
            ("fails the open", "open") => Reply.With(500),
            _ => null,
        };
        using var afterTheKill = new TempFolder();
        using (var run = Start())
        {
            // After a quiet second, so that the report is written as soon as it leaves, and must be again.
            run.Run(1);
            ClientRun.Report("a");
            // RunOnline would wait up to a minute of real time before a frame for an answer that
            // does not come, so the hanging case uses plain Run.
            if (fault == "hangs")
                run.Run(1);
            else
                run.RunOnline(seconds: 1);

            // What a kill leaves: the files as they are on disk, once the writer has done what it was asked to.
            run.App.Data.Flush();
            // Copied while the run is still open, so that nothing its disposal writes gets into
            // the copy.
            foreach (var file in Directory.GetFiles(folder.Path).Where(file => !file.EndsWith(".lock")))
                File.Copy(file, Path.Combine(afterTheKill.Path, Path.GetFileName(file)));
        }
        DeliverBacklog(afterTheKill.Path);

        Assert.Equal(["a"], Delivered);
    }

    [Fact]
    public void What_has_been_answered_is_not_sent_again_in_the_next_run()
    {
        using (var run = Start())
        {
            ClientRun.Report("a", "b");
            run.App.SetFocus(false);
            // Two reports and the session are on disk while unanswered; Drain brings the answers
            // that take them out again.
            Assert.Equal(3, run.SavedRequests.Count);
            run.Drain();
        }

        DeliverBacklog();

        Assert.Equal(["a", "b"], Delivered);
    }

    [Fact]
    public void A_request_that_waits_behind_the_offline_prompt_outlives_the_run()
    {
        using (var run = ClientRun.Started(backend.Settings, folder.Path, new Wexel { isNetworkCheckActive = true }))
        {
            run.Device.IsOnline = false;
            ClientRun.Report("a");
            run.RunOnline(seconds: 1);
            Assert.NotNull(ClientRun.ButtonOf("Retry"));
        }
        Assert.Empty(Delivered);

        DeliverBacklog();

        Assert.Equal(["a"], Delivered);
    }

    /// <summary>
    /// The three runs without a backend report 0 to 149 without a user. Of the hundred anonymous
    /// entries kept, 98 are events, 52 to 149, and two are of other types. The report made with a
    /// user is exempt from the limit.
    /// </summary>
    [Fact]
    public void Without_a_backend_the_file_keeps_the_newest_hundred_and_everything_that_has_a_user()
    {
        FailReports(Reply.With(500));
        using (Start())
            ClientRun.Report("precious");
        for (var first = 0; first < 150; first += 50)
        {
            using (ClientRun.Started(ClientRun.NoBackend, folder.Path))
                ClientRun.Report(Numbers(first, 50));
        }

        using (var run = new ClientRun(ClientRun.NoBackend, folder.Path))
        {
            var anonymous = run.SavedRequests.FindAll(request => request.userId == "");
            Assert.Equal(100, anonymous.Count);
            Assert.Equal(
                Numbers(52, 98),
                anonymous.Where(request => request.requestType == RequestType.EVENT)
                    .Select(request => Json.Read<WexelSDK.DataModels.EventData>(request.data).type));
        }
        DeliverBacklog();
        Assert.Equal(["precious"], Delivered);
    }

    /// <summary>
    /// The last entry is the sound one. Its foreign url must not be used, and its negative tryCount
    /// and largest possible 64-bit time stamp must not keep it from being sent.
    /// </summary>
    [Fact]
    public void The_sound_entries_of_a_damaged_file_are_sent_and_the_rest_is_dropped()
    {
        File.WriteAllText(QueueFile, """
            {"queue":[null,{},{"data":null,"userId":"u"},{"data":"{}","userId":"u","requestType":99},
            {"url":"https://elsewhere.example","data":"{\"type\":\"a\"}","tryCount":-3,"lastTryTS":9223372036854775807,
            "userId":"u","requestType":5}]}
            """);

        DeliverBacklog();

        Assert.Equal(["a"], Delivered);
        Assert.Equal("""{"queue":[]}""", File.ReadAllText(QueueFile));
    }

    /// <summary>
    /// Empty text and a null queue count as nothing saved; cut-off JSON and a bare array count as
    /// corrupt.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("""{"queue":null}""", false)]
    [InlineData("""{"queue":[{"url":""", true)]
    [InlineData("[1]", true)]
    public void Corrupt_files_do_not_stop_the_start_up_and_are_kept(string text, bool isCorrupt)
    {
        File.WriteAllText(QueueFile, text);
        File.WriteAllText(Path.Combine(folder.Path, WexelBase.WEXEL_REMOTE_DATA_STR), text);

        using var run = ClientRun.Started(ClientRun.NoBackend, folder.Path);

        Assert.Empty(run.Errors);
        // Both files get the same text, so a corrupt one yields two error reports and two kept
        // copies.
        var expected = isCorrupt ? 2 : 0;
        Assert.Equal(expected, RequestQueueSystem.requestQueue.Count(r => r.data.Contains("json_convert_error")));
        Assert.Equal(expected, Directory.GetFiles(folder.Path, "WEXEL_*.unreadable-*").Length);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_not_overwritten()
    {
        File.WriteAllText(QueueFile, "precious");

        // The client also exits while the file is locked, so neither its start nor its final save
        // may replace the content.
        using (File.Open(QueueFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            ClientRun.Started(ClientRun.NoBackend, folder.Path).Dispose();

        // Searches every file, since the text may survive under another name.
        Assert.Contains("precious", Directory.GetFiles(folder.Path).Select(File.ReadAllText));
    }

    [Fact]
    public void An_idle_client_allocates_nothing()
    {
        using var run = Start();
        FailReports(Reply.With(500));
        Wexel.SendProgressionData(LevelEvent.Start, "1", null);
        // Retries after 2, 4, 8 and 16 seconds end at about second 30, and the next wait is 32
        // seconds. The ten measured seconds therefore hold no retry, which would allocate.
        run.RunOnline(seconds: 32);
        Assert.Single(RequestQueueSystem.failedRequestQueue);

        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Run(10);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    static IEnumerable<string> Numbers(int first, int count) => Enumerable.Range(first, count).Select(n => $"{n}");

    ClientRun Start() => ClientRun.Started(backend.Settings, folder.Path);

    void FailReports(Reply reply) => backend.Trouble = request => request.IsHandshake ? null : reply;

    /// <summary>One more run, with a healthy backend.</summary>
    void DeliverBacklog(string? from = null)
    {
        backend.Trouble = null;
        using var run = ClientRun.Started(backend.Settings, from ?? folder.Path);
        run.RunOnline(seconds: 10);
        // Sends at once whatever the ten seconds have left in the queue.
        run.App.SetFocus(false);
        run.Drain();
        Assert.Empty(run.Errors);
    }
}
