/*
 * Plays the whole game against a scripted ad SDK and checks when ads load, show, pause the game,
 * pay out a reward and report events. Settings that the launch reads are made before game.Start,
 * which runs up to the first level; after that a test offers ads through the game's handlers and
 * plays the SDK's part itself. The SDK answers through the mailbox, so a step or some play time
 * has to pass before its answer can be asserted. Results of rewarded offers gather in outcomes, in
 * the order in which their callbacks run.
 */
using OM.Tevra.Ads;
using OM.Tevra.Configuration;
using OM.Tevra.Economy;
using OM.Tevra.UI.Messages;
using Playtest.Backend;
using Quenfold.Ads;
using Quenfold.Tests.Backend;

namespace Quenfold.Tests.Tevra.Ads;

public sealed class AdFlowTests : IDisposable
{
    readonly AdGame game = new();
    readonly List<string> outcomes = [];

    ScriptedAdMediation Sdk => game.Sdk;

    /// <summary>
    /// Evaluated anew at each use, so it gives the toasts that are live at the moment of the
    /// assertion.
    /// </summary>
    static IEnumerable<string> Toasts =>
        MessageSender.Required.GetAllInChildren<Label>().Where(label => label.IsLive).Select(label => label.Text);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_ad_SDK_hears_of_consent_and_user_before_it_starts()
    {
        AdConfigSO.Get().AppID = "abc";
        game.Start();

        // Compares the whole list, so a call out of order or one too many fails as well as a
        // missing one.
        Assert.Equal(
            [
                "do not sell True", "restricted False", "consent True",
                $"user {LoopbackBackend.UserId}", "key abc", "initialize",
            ],
            Sdk.Calls);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_ad_ids_are_those_of_the_configurations_first_use_and_every_callback_is_heard()
    {
        AdConfigSO.Get().AppID = "first";
        // The read is made for its side effect: it fixes the configuration's values, so "later"
        // comes too late and the SDK gets "first".
        _ = AdConfig.IsAdsEnable;
        AdConfigSO.Get().AppID = "later";
        game.Start();

        Assert.Contains("key first", Sdk.Calls);
        string[] fullScreen =
            ["Clicked", "DisplayFailed", "Displayed", "Hidden", "LoadFailed", "Loaded", "RevenuePaid"];
        // Heard sorts ordinally, so the expected names must be in that order too; RewardReceived
        // belongs last because "Rev" sorts before "Rew".
        Assert.Equal(fullScreen, Sdk.Interstitial.Heard);
        Assert.Equal([.. fullScreen, "RewardReceived"], Sdk.Rewarded.Heard);
        Assert.Equal(["Clicked", "Collapsed", "Expanded", "LoadFailed", "Loaded", "RevenuePaid"], Sdk.Banner.Heard);
    }

    [Fact]
    public void With_ads_off_in_the_configuration_the_SDK_never_starts()
    {
        GameConfigsSO.GetGameConfigsSO()!.IsAdEnabled = false;
        game.Start();
        game.Play(2);

        Assert.DoesNotContain("initialize", Sdk.Calls);
        Assert.Equal(RWStatus.Unavailable, AdManager.Required.rwStatusHandler.RwStatus);
    }

    /// <summary>
    /// A stored 2 counts as on, like 1. In the last case debug ads keep both formats away although
    /// ads are on.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    public void The_stored_switches_decide_on_banner_and_interstitials(int ads, int debugAds, bool shown)
    {
        Preferences.SetInt("IsAdsEnable", ads);
        Preferences.SetInt("IsDebugAdsEnable", debugAds);
        game.Start();
        game.Play(2);
        game.Interstitials.ShowInterstitial();

        Assert.Equal((shown, shown), (Sdk.Banner.IsShown, Sdk.Interstitial.IsShown));
        Assert.Empty(Toasts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reloads_wait_twice_as_long_each_time_up_to_64_seconds_until_one_succeeds(bool rewarded)
    {
        var ads = rewarded ? Sdk.Rewarded : Sdk.Interstitial;
        ads.FailsToLoad = true;
        game.Start();
        // Eight loads make seven gaps, 2 + 4 + 8 + 16 + 32 + 64 + 64 = 190 seconds, which fits the
        // limit of 200.
        game.RunOnlineUntil(() => ads.LoadTimes.Count == 8, limit: 200);
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Gaps(ads.LoadTimes));

        // The eighth load is still unanswered, and the answer reads this flag only when it is
        // delivered. So that load succeeds in the next step and sets the wait back to its start.
        ads.FailsToLoad = false;
        game.Step();
        ads.LoadTimes.Clear();
        ads.FailsToLoad = true;
        // Hidden makes the game load the next ad at once. With loads failing again they come at
        // about 0, 2 and 6 seconds, and the one due at 14 lies beyond the 7 played.
        ads.Close();
        game.Play(7);
        Assert.Equal([2, 4], Gaps(ads.LoadTimes));

        // Pairs each time with the next one. Rounding absorbs the frames that pass between a load,
        // its answer and the start of the wait.
        static IEnumerable<int> Gaps(List<double> times) => times.Zip(times.Skip(1), (a, b) => (int)Math.Round(b - a));
    }

    [Fact]
    public void Game_time_and_reloads_stand_still_under_an_interstitial_and_go_on_after_it()
    {
        Sdk.Rewarded.FailsToLoad = true;
        game.Start();
        game.Interstitials.ShowInterstitial();
        // Delivers the SDK's Displayed answer, so the values below are taken with the ad fully up.
        game.Step();

        var (time, loads) = (Clock.Time, Sdk.Rewarded.LoadTimes.Count);
        // Ten seconds would be enough for the rewarded ad's reloads after 2 and 4 seconds if their
        // wait went on under the ad.
        game.Play(10);
        Assert.Equal((time, loads), (Clock.Time, Sdk.Rewarded.LoadTimes.Count));

        Sdk.Interstitial.Close();
        game.Play(5);
        Assert.Equal(time + 5, Clock.Time, tolerance: 0.1);
        Assert.True(Sdk.Rewarded.LoadTimes.Count > loads);
        // Showing used up the loaded ad, so being ready again proves that another was loaded after
        // the close.
        Assert.True(AdMediationManager.IsInterstitialReady());
        Assert.Equal(
            ["interstitial type=tapped count=0", "interstitial type=completed count=0"], game.Events("interstitial"));
    }

    [Fact]
    public void An_interstitial_that_is_not_ready_shows_a_toast_and_counts_as_shown()
    {
        Sdk.Interstitial.FailsToLoad = true;
        Preferences.SetInt("TotalWatchedInterstitialCount", 4);
        game.Start();
        game.Interstitials.ShowInterstitial();

        Assert.Equal(["Ad Is Not Ready"], Toasts);
        Assert.Equal(1, Clock.TimeScale);
        // Both events carry the stored 4: the count reported on completion does not include this
        // interstitial.
        Assert.Equal(
            ["interstitial type=tapped count=4", "interstitial type=completed count=4"], game.Events("interstitial"));
        // One journey starts with the level and the second after the interstitial, even though no
        // ad was seen.
        Assert.Equal(2, game.Events("journey-start").Count);
    }

    [Fact]
    public void An_interstitial_that_fails_to_display_is_replaced_and_pauses_nothing()
    {
        Sdk.Interstitial.FailsToDisplay = true;
        game.Start();
        game.Interstitials.ShowInterstitial();
        game.Play(0.1f);

        // The second load comes within 0.1 seconds, so a failed display is replaced without the 2
        // second wait that follows a failed load.
        Assert.Equal((1, 2), (Clock.TimeScale, Sdk.Interstitial.LoadTimes.Count));
        Assert.Empty(game.Events("interstitial"));
    }

    /// <summary>
    /// Only a watched ad raises the count, and its completed event already includes it: tapped
    /// reports 0, completed 1.
    /// </summary>
    [Theory]
    [InlineData("watched", "success", "completed count=1")]
    [InlineData("closed early", "fail", "failed count=0")]
    [InlineData("broken", "fail", "failed count=0")]
    public void A_rewarded_ad_has_exactly_one_result(string fate, string outcome, string reported)
    {
        Sdk.Rewarded.FailsToDisplay = fate == "broken";
        game.Start();
        Offer("hint");
        // Comes while the first offer is still open and must be ignored: neither of its callbacks
        // may run, and it may not report a tap.
        Offer("second click");
        game.Step();
        // A broken ad's DisplayFailed has arrived with the step, so time runs on; otherwise the ad
        // is up and time stands still.
        Assert.Equal(fate == "broken" ? 1 : 0, Clock.TimeScale);

        if (fate == "watched")
            Sdk.Rewarded.GrantReward();
        if (fate != "broken")
            Sdk.Rewarded.Close();
        game.Play(1);

        Assert.Equal([$"hint {outcome}"], outcomes);
        Assert.Equal(
            ["rewarded type=tapped count=0 rewarded_name=hint", $"rewarded type={reported} rewarded_name=hint"],
            game.Events("rewarded"));
        // Available again means that a new ad has been loaded, since showing spent the old one
        // whether or not it was displayed.
        Assert.Equal((1, RWStatus.Available), (Clock.TimeScale, AdManager.Required.rwStatusHandler.RwStatus));
    }

    [Fact]
    public void A_reward_does_not_carry_over_to_the_next_ad()
    {
        game.Start();
        Offer("first");
        Sdk.Rewarded.GrantReward();
        Sdk.Rewarded.Close();
        game.Play(1);
        Offer("second");
        // Closed without a grant, so a success here could only come from the first ad's reward.
        Sdk.Rewarded.Close();
        game.Play(1);

        Assert.Equal(["first success", "second fail"], outcomes);
    }

    [Fact]
    public void A_rewarded_ad_that_has_just_run_out_shows_a_toast_and_fails()
    {
        game.Start();
        // Raises no event, and no frame passes before the offer, so only a check of readiness at
        // the click can notice it.
        Sdk.Rewarded.Expire();
        Offer("hint");

        Assert.Equal(["hint fail"], outcomes);
        Assert.Equal(["Ad Is Not Ready"], Toasts);
    }

    [Fact]
    public void With_debug_ads_the_reward_comes_without_an_ad_or_an_event()
    {
        AdConfig.IsDebugAdsEnable = true;
        game.Start();
        Offer("hint");

        // No step has passed since the offer, so the callback ran within ShowRewarded.
        Assert.Equal(["hint success"], outcomes);
        Assert.False(Sdk.Rewarded.IsShown);
        Assert.Empty(game.Events("rewarded"));
    }

    [Fact]
    public void An_offer_shows_a_ticket_while_there_is_one_and_otherwise_an_ad()
    {
        game.Start();
        var checker = Canvas.Create("Menu").AddTicketChecker(40, Color.White);

        Assert.Equal((false, true), After(CurrencyType.Gem, 5));
        Assert.Equal((true, false), After(CurrencyType.Ticket, 1));
        Assert.Equal((false, true), After(CurrencyType.Ticket, -1));

        // A change made while the checker is inactive leaves its icons as they were; switching it
        // on again must bring them up to date.
        checker.SetActive(false);
        Assert.Equal((false, true), After(CurrencyType.Ticket, 1));
        checker.SetActive(true);
        Assert.True(checker.ticketIcon.IsActive);

        (bool Ticket, bool Ad) After(CurrencyType type, float amount)
        {
            CurrencyManager.Required.AdjustCurrency(type, amount);
            return (checker.ticketIcon.IsActive, checker.adIcon.IsActive);
        }
    }

    [Fact]
    public void The_availability_poll_and_the_journey_timer_allocate_nothing()
    {
        game.Start();
        Stage.Register("Empty", () => { });
        Stage.Load("Empty");
        // Lets one-time allocations happen before the measurement. Delivered then empties the
        // request queue, so that no sending falls into the measured time.
        game.Play(3);
        game.Delivered();

        // The counter covers this thread alone, so work on other threads neither fails the test
        // nor is checked by it.
        var (before, counted) = (GC.GetAllocatedBytesForCurrentThread(), game.Journeys.elapsedTime);
        game.Run(5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(counted + 5, game.Journeys.elapsedTime);
    }

    /// <summary>
    /// The name serves twice: it marks the entry in outcomes and goes to the game as the
    /// rewarded_name of its events.
    /// </summary>
    void Offer(string name) => game.Rewarded
        .OnSuccess(() => outcomes.Add($"{name} success"))
        .OnFail(() => outcomes.Add($"{name} fail"))
        .ShowRewarded(name);
}
