/*
 * Checks how values from the backend's init answer override local defaults, and how they last from
 * run to run. A test fills Configs or replaces the init answer before it starts a ClientRun,
 * because the values arrive during the handshake. Refreshed then passes a local JSON default
 * through RemoteManager.SetupRemote and returns the record that came out.
 */
using System.Globalization;
using System.Text.Json;
using OM.Tevra.Remote;
using Playtest.Backend;
using WexelSDK;

namespace Quenfold.Tests.Backend;

public sealed class RemoteValueTests : IDisposable
{
    readonly LoopbackBackend backend = new();

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// Keys are case-sensitive, and broken JSON, a wrong type or null leaves the local record with
    /// its two orders. The first row ends with no orders although the local record has two: the
    /// remote record is not merged into it.
    /// </summary>
    [Theory]
    [InlineData("example", """{"levelName":"remote"}""", "remote", 0)]
    [InlineData("EXAMPLE", """{"levelName":"remote"}""", "local", 2)]
    [InlineData("example", """{"levelName":""", "local", 2)]
    [InlineData("example", """{"levelOrders":"many"}""", "local", 2)]
    [InlineData("example", "null", "local", 2)]
    public void A_remote_record_replaces_the_local_one_whole_if_it_parses(
        string key, string value, string name, int orders)
    {
        backend.Configs[key] = value;
        using var run = ClientRun.Started(backend.Settings);

        var record = Refreshed();

        Assert.Equal((name, orders), (record.levelName, record.levelOrders.Length));
        Assert.Equal(name == "remote", RemoteConfigs.Get("example", out ExampleRemoteInfo? _));
    }

    /// <summary>
    /// The folder carries the last remote values from one run to the next, so the steps build on
    /// each other and their order matters.
    /// </summary>
    [Fact]
    public void A_remote_value_lasts_through_an_outage_and_until_the_backend_withdraws_it()
    {
        using var folder = new TempFolder();
        Assert.Equal("local", NameInNextRun(ClientRun.NoBackend));

        backend.Configs["example"] = """{"levelName":"remote"}""";
        Assert.Equal("remote", NameInNextRun(backend.Settings));
        Assert.Equal("remote", NameInNextRun(ClientRun.NoBackend));

        backend.Configs.Clear();
        // An unreadable init answer does not count as a withdrawal; the saved value has to survive
        // it.
        backend.Trouble = request => request.Endpoint == "init" ? Reply.With(200, "rubbish") : null;
        Assert.Equal("remote", NameInNextRun(backend.Settings));

        backend.Trouble = null;
        // A readable answer without the key removes the value, also from the folder, as the next
        // run without a backend shows.
        Assert.Equal("local", NameInNextRun(backend.Settings));
        Assert.Equal("local", NameInNextRun(ClientRun.NoBackend));

        string NameInNextRun(WexelSettingsSO settings)
        {
            using var run = ClientRun.Started(settings, folder.Path);
            return Refreshed().levelName;
        }
    }

    [Fact]
    public void A_local_default_that_does_not_parse_is_named()
    {
        using var run = ClientRun.Started(ClientRun.NoBackend);

        // The message must name the remoteKey, so that the broken asset can be found.
        Assert.Contains("\"example\"", Assert.Throws<JsonException>(() => Refreshed("{")).Message);
    }

    [Fact]
    public void Plain_values_are_read_alike_in_every_culture_and_the_first_entry_wins()
    {
        backend.Trouble = request => request.Endpoint != "init" ? null : Reply.With(200, """
            {"configs":[{"key":"n","value":"12"},{"key":"n","value":"13"},{"key":"x","value":"1.5"},
            {"key":"on","value":"tRUE"},{"key":"word","value":"abc"}]}
            """);
        using var run = ClientRun.Started(backend.Settings);
        // In this culture a point groups digits, so a culture-bound parse would read 1.5 as 15.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };

        Assert.Equal(12, RemoteConfigs.Get<int>("n"));
        Assert.Equal(1.5, RemoteConfigs.Get<double>("x"));
        Assert.True(RemoteConfigs.Get<bool>("on"));
        Assert.Equal(7, RemoteConfigs.GetWithDefaultValue("missing", 7));
        // A missing key yields the caller's default in silence. A value that is present but does
        // not parse yields zero, not the default 7, along with one warning.
        Assert.Empty(run.Warnings);
        Assert.Equal(0, RemoteConfigs.GetWithDefaultValue("word", 7));
        Assert.Contains("\"word\"", Assert.Single(run.Warnings));
    }

    /// <summary>
    /// The remote false and 0 leave the local true and 30 as they are, while the remote 4 replaces
    /// the local 2. A remote value therefore cannot switch a rule off.
    /// </summary>
    [Fact]
    public void Remote_ad_rules_override_only_with_true_or_a_number_other_than_zero()
    {
        (backend.Configs["is_first_level_on"], backend.Configs["time_interval"]) = ("false", "0");
        backend.Configs["level_frequency"] = "4";
        using var run = ClientRun.Started(backend.Settings);

        AdConfigs.SetAdConfigs(
            """{"interstitial_logic":{"is_first_level_on":true,"time_interval":30,"level_frequency":2}}""");

        var logic = AdConfigs.interLogic;
        Assert.Equal((true, 30.0, 4), (logic.is_first_level_on, logic.time_interval, logic.level_frequency));
    }

    /// <summary>
    /// Lists are written inside a dataArray object, but a bare array is accepted too, even after a
    /// leading space.
    /// </summary>
    [Fact]
    public void A_list_is_read_bare_or_as_it_is_written()
    {
        var written = WexelSDK.Utilities.ToJsonArray([1, 2]);

        Assert.Equal("""{"dataArray":[1,2]}""", written);
        Assert.Equal([1, 2], WexelSDK.Utilities.FromJsonArray<int>(written));
        Assert.Equal([1, 2], WexelSDK.Utilities.FromJsonArray<int>(" [1,2]"));
    }

    /// <summary>
    /// SetupRemote picks between the local text and a remote value under the same key, so a client
    /// must have started before this call.
    /// </summary>
    static ExampleRemoteInfo Refreshed(string local = """{"levelName":"local","levelOrders":[1,2]}""")
    {
        var asset = new ExampleRemoteInfoSo { remoteKey = "example", jsonFile = local };
        new RemoteManager { _remoteInfoSos = [asset] }.SetupRemote();
        return asset.RemoteInfo;
    }
}
