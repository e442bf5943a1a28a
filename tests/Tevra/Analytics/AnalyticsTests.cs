using OM.Tevra.Analytics;
using OM.Tevra.Configuration;
using OM.Tevra.Economy;
using OM.Tevra.Storage;
using Playtest.Headless;
using Quenfold.Services;
using Quenfold.Services.Ads;
using Quenfold.Services.Analytics;
using Quenfold.Tests.Tevra.Ads;

namespace Quenfold.Tests.Tevra.Analytics;

public class AnalyticsTests
{
    /// <summary>
    /// Here ad_format is the kind of ad, rewarded, while the attribution line below carries the
    /// placement, "shop", under the same name.
    /// </summary>
    const string Impression = "[ad_platform, scripted] [ad_source, Network] [ad_unit_name, unit-1] "
        + "[ad_format, rewarded] [value, 0.25] [currency, USD] [precision, exact]";

    const string Attributed = "0.25 USD from Network through custom [ad_platform, scripted] [ad_source, Network] "
        + "[ad_unit_name, unit-1] [ad_format, shop] [precision, exact]";

    /// <summary>
    /// The backend hears of revenue in all four cases. The last one has both SDKs switched on, yet
    /// the debug build keeps them silent.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void Revenue_reaches_the_backend_and_in_a_release_build_the_SDKs_that_are_on(
        bool isDebugBuild, bool analytics, bool attribution)
    {
        using var game = new AdGame(isDebugBuild);
        var configs = GameConfigsSO.GetGameConfigsSO()!;
        (configs.IsAnalyticsActive, configs.IsMmpActive) = (analytics, attribution);
        game.Start();

        game.Sdk.Rewarded.Pay("unit-1", new AdInfo
        {
            NetworkName = "Network",
            Placement = "shop",
            Revenue = 0.25,
            RevenuePrecision = "exact",
        });

        // The field rev_data is itself JSON text with string values, so it is parsed a second time
        // and the revenue is compared as "0.25".
        var revenue = AdGame.Bag(game.Delivered().Single(request => request.Endpoint == "revenue")["rev_data"]);
        Assert.Equal(("scripted", "unit-1", "0.25"), (revenue["mediation"], revenue["unit_id"], revenue["revenue"]));
        Assert.Equal(
            analytics && !isDebugBuild ? [$"ad_impression {Impression}", $"custom_ad_impression {Impression}"] : [],
            Heard(game, "Analytics").Where(line => line.Contains("impression")));
        // The setup line is part of the comparison, so attribution that is off or in a debug build
        // may not even be set up.
        Assert.Equal(
            attribution && !isDebugBuild ? [$"set up for device {Installation.DeviceId}", Attributed] : [],
            Heard(game, "Attribution"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_debug_build_reports_the_ids_of_its_SDKs_and_never_a_key(bool isDebugBuild)
    {
        using var game = new AdGame(isDebugBuild);
        game.Start();

        const string Ids = "sdk_ids social_app_id= rewarded_id=placeholder-rewarded "
            + "interstitial_id=placeholder-interstitial banner_id=placeholder-banner "
            + "attribution_app_id=com.olvenmark.quenfold";
        // The empty prefix matches all events, and the whole list is compared, so a key reported
        // in an extra event or field would fail here.
        Assert.Equal(isDebugBuild ? ["journey-start level=1", Ids] : ["journey-start level=1"], game.Events(""));
    }

    [Fact]
    public void A_level_reports_its_start_and_each_slot_that_is_bought()
    {
        using var game = new AdGame();
        // Level and money are stored before the start, so the level opens as 20 and the player can
        // afford a slot.
        PlayerPrefKeys.CurrentLevel = 20;
        GameEconomy.AdjustPlayerMoney(10_000);
        game.Start();
        game.Play(3);

        // A price above zero marks a slot that still has to be bought; tapping it makes the
        // purchase.
        var locked = new Player(game).Bases.First(slot => slot.price > 0);
        game.Tap(locked);

        Assert.Equal("20", game.Delivered().Single(request => request.Kind == "start")["level"]);
        // Events puts the equals sign between key and value, so the space after it is the
        // beginning of the value.
        Assert.Equal([$"unlocked_extra_slot zone: {locked.zoneId}= Level: 20"], game.Events("unlocked"));
    }

    [Fact]
    public void An_event_carries_the_values_that_the_backend_knows_and_leaves_out_the_rest()
    {
        using var game = new AdGame();
        game.Start();

        // The null and the short are the two unsupported values: each is dropped with an error
        // line, while the others are sent in the order given. An enum goes out by its name.
        SdkEventManager.LogEvent(
            "probe", ("text", "a"), ("none", null), ("short", (short)1), ("enum", InteractionType.Completed),
            ("char", 'c'), ("int", 1), ("double", 0.5), ("long", 5_000_000_000));

        Assert.Equal(["probe text=a enum=Completed char=c int=1 double=0.5 long=5000000000"], game.Events("probe"));
        Assert.Equal(["Parameter Type Is Not Supported", "Parameter Type Is Not Supported"], game.Errors);
    }

    [Theory]
    [InlineData(DependencyCheck.Available, "collection True, fetched")]
    [InlineData(DependencyCheck.Unavailable, "collection True")]
    public async Task Analytics_are_switched_on_after_the_dependency_check(DependencyCheck status, string calls)
    {
        var sdk = new SlowAnalytics();
        using var game = new GameRun(new GameOptions { ProvideServices = app => app.Provide<IAnalytics>(sdk) });
        game.Launch();
        // The check is still pending here, so nothing may have been switched on yet.
        Assert.Empty(sdk.Calls);

        // The result is set on a pool thread and no frame is stepped before the assertions, so the
        // game's reaction may not depend on its next frame.
        await Task.Run(() => sdk.Check.SetResult(status));

        Assert.Equal(calls, string.Join(", ", sdk.Calls));
        // Only a result other than Available is logged as an error, in a line that ends with the
        // status.
        Assert.Equal(status != DependencyCheck.Available, game.Errors.Exists(line => line.EndsWith($": {status}")));
    }

    [Fact]
    public void A_second_analytics_controller_makes_way_for_the_first()
    {
        using var game = new GameRun();
        game.Boot();
        var first = AnalyticsSdkController.Instance;

        new SceneObject("Second").Add(new AnalyticsSdkController());
        game.Step();

        Assert.Same(first, Assert.Single(Stage.FindAll<AnalyticsSdkController>()));
    }

    [Theory]
    [InlineData(ProgressionEventType.Complete, "complete")]
    [InlineData(ProgressionEventType.Fail, "fail")]
    public void A_levels_end_is_reported_as_what_it_was(ProgressionEventType type, string kind)
    {
        using var game = new AdGame();
        game.Start();
        game.Play(3);

        // The level has already reported its own start, so the end must follow as the second
        // progression request, with the kind that belongs to its type.
        SdkEventManager.LogProgressionEvent(type, "1");

        var reports = game.Delivered().Where(request => request.Endpoint == "progression");
        Assert.Equal(["start", kind], reports.Select(report => report.Kind));
    }

    [Fact]
    public void An_event_of_an_unknown_kind_or_with_a_name_twice_is_refused_and_the_next_is_sent()
    {
        using var game = new AdGame();
        game.Start();

        // 9 is no member of either enum. The exception has to name the parameter at fault, and it
        // reaches the caller rather than the log.
        Assert.Throws<ArgumentOutOfRangeException>(
            "type", () => SdkEventManager.LogProgressionEvent((ProgressionEventType)9, "1"));
        Assert.Throws<ArgumentOutOfRangeException>(
            "adType", () => SdkEventManager.LogADEvent((AdType)9, InteractionType.Tapped, 0));
        // The event already has a count of its own, so a second parameter of that name is refused.
        // Assert.Throws wants exactly ArgumentException here, not a derived type.
        Assert.Throws<ArgumentException>(
            () => SdkEventManager.LogADEvent(AdType.Inter, InteractionType.Tapped, 0, ("count", 1)));
        SdkEventManager.LogStoreEvent("hat", "gem", 3);

        // Nothing of the three refused events was sent, and they do not block the store event
        // after them.
        Assert.Equal(
            ["journey-start level=1", "store_interaction item_name=hat currency=gem amount=3"], game.Events(""));
    }

    /// <summary>What a logging stand-in was told.</summary>
    static IEnumerable<string> Heard(AdGame game, string sdk) =>
        game.Lines.Select(line => line.Text.Split(": ", 2)).Where(parts => parts[0] == sdk).Select(parts => parts[1]);

    /// <summary>
    /// Its dependency check stays open until the test completes Check, which makes the time before
    /// the answer observable. Calls are kept in order.
    /// </summary>
    sealed class SlowAnalytics : IAnalytics
    {
        public TaskCompletionSource<DependencyCheck> Check { get; } = new();
        public List<string> Calls { get; } = [];

        public Task<DependencyCheck> PrepareDependencies() => Check.Task;
        public void SetCollectionEnabled(bool isEnabled) => Calls.Add($"collection {isEnabled}");
        public void FetchDefaultInstance() => Calls.Add("fetched");
        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Calls.Add(name);
    }
}
