/*
 * Checks the SDK's requests as the server receives them: paths, member names and their order, the
 * values of the shared envelope, and the text helpers that fill them. Most tests start a ClientRun
 * against the loopback backend, let it send, and then read the recorded requests, whose list order
 * is their order of arrival. ClientRun.Started returns with the handshake behind it, while a plain
 * ClientRun leaves room to change the device first. Tests of the helpers alone use no backend.
 */
using System.Globalization;
using System.Text.Json;
using Playtest.Backend;
using WexelSDK;

namespace Quenfold.Tests.Backend;

public sealed class WireTests : IDisposable
{
    /// <summary>
    /// The 27 members that open each request, in order. The number 27 is repeated where names are
    /// taken and skipped below, so a member added here must change it there too.
    /// </summary>
    const string Envelope =
        "platform environment creation_date session_id session_num real_time_since_start_up user_id is_debug idfa idfv "
        + "ab_test_id user_tag user_labels country_code bundle_id app_version build_no device_model os_version "
        + "sdk_version engine_version lang timezone_offset connection_type consent_status order api";

    readonly LoopbackBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public void Each_kind_of_request_goes_signed_to_its_path_with_its_members_in_order()
    {
        using (var run = ClientRun.Started(backend.Settings))
        {
            Wexel.SendProgressionData(LevelEvent.Start, "3", null);
            ClientRun.Report("søt ✓");
            WexelBase.MonitoringData("check", "");
            WexelBase.AdImpressionEvent(null, "");
            Wexel.SendTransactionEvent("spend", 5, 10, "slot");
            Wexel.SendMmpEvent("m-1");
            // The queue is emptied before focus is lost, so that the session report comes last, as
            // the expected list has it.
            run.Drain();
            run.App.SetFocus(false);
            run.Drain();
        }

        // Each entry is a path followed by the members that come after the envelope. The first
        // three are the handshake, the next six match the calls above in order, and the last comes
        // from the lost focus.
        string[] expected =
        [
            "/new/v2/user",
            "/new/v2/open/init is_first_open",
            "/new/v2/open is_first_open update_ab",
            "/new/v2/data/progression type level level_try_count level_duration custom_data",
            "/new/v2/data/event type level custom_data",
            "/new/v2/data/monitoring type battery_level battery_status lowPowerModeEnabled level log_data",
            "/new/v2/data/revenue type level rev_data custom_data",
            "/new/v2/data/transaction type amount final_amount source level",
            "/new/v2/mmp mmp_user_id",
            "/new/v2/data/session start_time end_time duration",
        ];
        var members = backend.Requests.Select(request => request.Root.EnumerateObject().Select(m => m.Name)).ToList();
        Assert.All(members, names => Assert.Equal(Envelope.Split(' '), names.Take(27)));
        Assert.Equal(
            expected, backend.Requests.Zip(members, (r, names) => string.Join(' ', [r.Path, .. names.Skip(27)])));
        Assert.All(backend.Requests, request => Assert.Equal("application/json", request.Headers["Content-Type"]));
        // Request 5 is the monitoring one. Its call names no level, so the "3" is carried over
        // from the progression report sent before it. The line break in the raw string is only for
        // reading and is removed before comparing.
        Assert.EndsWith(
            """
            ,"api":"v2","type":"check","battery_level":-100,"battery_status":"Unknown","lowPowerModeEnabled":"",
            "level":"3","log_data":""}
            """.ReplaceLineEndings(""),
            backend.Requests[5].Body);
    }

    [Fact]
    public void The_envelope_learns_the_user_from_the_handshake_and_counts_on_after_a_restart()
    {
        using var folder = new TempFolder();
        // Both runs use one folder, so the second stands for a restart of the same installation.
        ClientRun.Started(backend.Settings, folder.Path).Dispose();
        ClientRun.Started(backend.Settings, folder.Path).Dispose();

        string[] members = ["order", "session_num", "user_id", "user_tag", "ab_test_id", "country_code", "is_debug"];
        // Two blanks in a row mark an empty member. The order runs on from 4 to 6 across the
        // restart, 5 belonging to no handshake request, and the session number goes from 0 to 1.
        // User, tag, test and country start blank or at their defaults again and are learned anew:
        // the country by the second request, the rest by the third.
        Assert.Equal(
            [
                "2 0  NO_TAG   False",
                "3 0  NO_TAG  NO False",
                "4 0 user-7 tag-a test-3 NO True",
                "6 1  NO_TAG   False",
                "7 1 user-7 tag-a test-3 NO True",
                "8 1 user-7 tag-a test-3 NO True",
            ],
            backend.Requests.Where(r => r.IsHandshake).Select(r => string.Join(' ', members.Select(name => r[name]))));
        Assert.StartsWith("""{"platform":"android","environment":"development",""", backend.Requests[0].Body);
        Assert.Matches(@"^-?\d\d:\d\d:\d\d$", backend.Requests[0]["timezone_offset"]);

        // One device id across both runs shows that it is kept in the folder; the run without that
        // folder, just below, must get another.
        var deviceId = Assert.Single(backend.Requests.Select(request => request["idfv"]).Distinct());
        ClientRun.Started(backend.Settings).Dispose();
        Assert.NotEqual(deviceId, backend.Requests[^1]["idfv"]);
    }

    [Theory]
    [InlineData(330, "05:30:00")]
    [InlineData(-300, "-05:00:00")]
    [InlineData(null, "")]
    public void The_envelope_gives_the_time_zones_offset_if_it_can_be_read(int? minutes, string offset)
    {
        // Not ClientRun.Started, since the zone must be in place before the first handshake
        // request is built.
        using var run = new ClientRun(backend.Settings);
        run.Device.Zone = minutes is { } east
            ? TimeZoneInfo.CreateCustomTimeZone("Here", TimeSpan.FromMinutes(east), "Here", "Here")
            : null;
        run.RunOnlineUntil(() => Wexel.isInit);

        Assert.All(backend.Requests, request => Assert.Equal(offset, request["timezone_offset"]));
        Assert.Equal(
            minutes is null,
            run.Lines.Any(line => line is { Level: LogLevel.Info, Text: "The local time zone cannot be read." }));
    }

    [Fact]
    public void The_secret_is_neither_sent_nor_logged_nor_saved()
    {
        using var folder = new TempFolder();
        // Null means a normal answer, so the handshake succeeds and only later requests fail. The
        // report thus stays undelivered and passes through the log and the saved queue as well as
        // the wire.
        backend.Trouble = request => request.IsHandshake ? null : Reply.With(500);
        var run = ClientRun.Started(backend.Settings, folder.Path);
        ClientRun.Report("a");
        run.Drain();
        // Disposed by hand, not by a using, so that the files are read after the run has ended.
        run.Dispose();

        string[] texts =
        [
            .. run.Lines.Select(line => line.Text),
            .. Directory.GetFiles(folder.Path).Select(File.ReadAllText),
            .. backend.Requests.SelectMany(request => request.Headers.Values.Append(request.Body)),
        ];
        // Guards the next check: without queue lines in the log, the absence of the secret would
        // say little.
        Assert.Contains(texts, text => text.StartsWith("QUEUE -> "));
        Assert.DoesNotContain(texts, text => text.Contains(backend.Secret));
    }

    [Fact]
    public void Event_parameters_are_quoted_grouped_by_type_and_the_same_in_every_culture()
    {
        using var run = new ClientRun(ClientRun.NoBackend);
        // A decimal comma would turn 1.5 into "1,5" if numbers were written in the current
        // culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var bag = new CustomData().AddObject("n", 9L).AddObject("f", 1.5f).AddObject("r", 0.5)
            .AddObject("a", 1).AddObject("b", "é<😀>").AddObject("yes", true).AddObject("n", 'c');

        // The order is by type, not by call: int, string, bool, char, double, float, long. The key
        // n was added as a long and as a char, and is written once for each.
        Assert.Equal(
            """{"a": "1","b": "é<😀>","yes": "True","n": "c","r": "0.5","f": "1.5","n": "9"}""",
            WexelSDK.Utilities.BuildCustomJson(bag));
        Assert.Equal("{}", WexelSDK.Utilities.BuildCustomJson(new CustomData()));
        // Not every pair of types may share a key: a is held as an int, and adding it as a string
        // throws.
        Assert.Throws<ArgumentException>(() => bag.AddObject("a", "again"));
    }

    [Fact]
    public void No_parameter_can_break_out_of_its_quotes()
    {
        using var run = new ClientRun(ClientRun.NoBackend);
        // Holds a quote, a backslash and control characters, and serves as both key and value. An
        // unescaped quote would yield a second entry named admin or text that does not parse; the
        // round trip must give back exactly one.
        const string Hostile = "\",\"admin\": \"1\\\n\t\0";

        var json = WexelSDK.Utilities.BuildCustomJson(new CustomData().AddObject(Hostile, Hostile));

        Assert.Equal(new() { [Hostile] = Hostile }, JsonSerializer.Deserialize<Dictionary<string, string>>(json));
    }

    /// <summary>
    /// Several codes differ from the language's own: he gives IW and hr gives SH. A region does not
    /// replace the language, as pt-BR gives PT, and a language without a code, like hi, falls back
    /// to EN.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "PT")]
    [InlineData("be", "BY")]
    [InlineData("he", "IW")]
    [InlineData("id", "IN")]
    [InlineData("nb-NO", "NO")]
    [InlineData("hr", "SH")]
    [InlineData("zh-TW", "ZH")]
    [InlineData("hi", "EN")]
    [InlineData("", "EN")]
    public void Languages_get_the_backends_own_codes(string language, string code) =>
        Assert.Equal(code, WexelSDK.Utilities.GetISOCODE(language));
}
