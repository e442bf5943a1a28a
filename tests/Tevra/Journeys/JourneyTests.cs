/*
 * Plays whole sessions to check the journeys, timed stretches of play that are stored as text,
 * reported as events and ended by a review request or an interstitial. A test sets the remote
 * configuration and stored text first, because the launch reads them. It then lets time pass with
 * Play, ads and LeaveFor, and looks at the stored text, the events and the journey's timer. Time
 * counts only while the game is in focus and no ad is open.
 */
using System.Globalization;
using OM.Tevra.Ads;
using OM.Tevra.Journeys;
using Quenfold.Tests.Backend;
using Quenfold.Tests.Tevra.Ads;

namespace Quenfold.Tests.Tevra.Journeys;

public sealed class JourneyTests : IDisposable
{
    /// <summary>
    /// The text under this key has the form Journey_5_Completed: the level, then Started or
    /// Completed.
    /// </summary>
    const string StoredKey = "User_Journey-Latest_Report";

    readonly AdGame game = new();

    static string Stored => Preferences.GetText(StoredKey);

    /// <summary>
    /// Single makes a second completion fail the test, and the duration has to be the last value in
    /// the event's text.
    /// </summary>
    double ReportedDuration =>
        double.Parse(game.Events("journey-complete").Single().Split("duration=")[1], CultureInfo.InvariantCulture);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_journey_ends_after_a_minute_in_focus_and_the_second_never()
    {
        game.Launch();
        game.RunOnlineUntil(() => Stored == "Journey_1_Started");
        game.Play(20);
        LeaveFor(300);
        // 20 + 39.5 = 59.5 seconds in focus, just short of the minute; the 300 seconds away don't
        // count. One more second completes it.
        game.Play(39.5f);
        Assert.Equal("Journey_1_Started", Stored);

        game.Play(1);
        Assert.Equal("Journey_1_Completed", Stored);
        Assert.Equal(60, ReportedDuration, tolerance: 0.2);

        game.Play(2);
        Assert.Equal("Journey_2_Started", Stored);

        game.Play(65);
        game.Journeys.TryShowInter();
        game.Play(2);
        Assert.Equal("Journey_2_Started", Stored);
        Assert.Equal(["journey-start level=1", "journey-start level=2"], game.Events("journey-start"));
        Assert.False(game.Sdk.Interstitial.IsShown);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_ad_and_a_focus_loss_under_it_count_the_time_before_them_once()
    {
        game.Backend.Configs["user_journey"] = """{"rateUsTimerDuration":10}""";
        game.Launch();
        game.RunOnlineUntil(() => Stored == "Journey_1_Started");
        game.Play(6);
        // The ad and the focus loss both interrupt the count, yet the six seconds before them may
        // enter the duration only once. The 20 seconds under the ad and the 300 away must not show
        // in the reported 10.
        game.Rewarded.ShowRewarded("hint");
        game.Play(20);
        LeaveFor(300);
        game.Sdk.Rewarded.GrantReward();
        game.Sdk.Rewarded.Close();
        game.Play(5);

        Assert.Equal(10, ReportedDuration, tolerance: 0.2);
    }

    [Fact]
    public void A_rewarded_ad_that_fails_to_display_leaves_the_journeys_time_as_it_was()
    {
        game.Backend.Configs["user_journey"] = """{"rateUsTimerDuration":10}""";
        game.Sdk.Rewarded.FailsToDisplay = true;
        game.Launch();
        game.RunOnlineUntil(() => Stored == "Journey_1_Started");
        game.Play(5);
        // No ad covers the game here, so the five seconds already played are kept and the count
        // goes on to 10.
        game.Rewarded.ShowRewarded("hint");
        game.RunOnlineUntil(() => Stored == "Journey_1_Completed");

        Assert.Equal(10, ReportedDuration, tolerance: 0.2);
    }

    /// <summary>
    /// A started journey is resumed without a new event, with level 0 raised to 1. A completed one
    /// leads to the next level. A number that can't be read, or is too large for an int, starts
    /// again at level 1.
    /// </summary>
    [Theory]
    [InlineData("Journey_2_Started", 2, false)]
    [InlineData("Journey_0_Started", 1, false)]
    [InlineData("Journey_5_Completed", 6, true)]
    [InlineData("Journey_x_Started", 1, true)]
    [InlineData("Journey_99999999999_Completed", 1, true)]
    [InlineData("rubbish", 1, true)]
    public void A_launch_takes_up_the_stored_journey_or_else_starts_afresh(string stored, int journey, bool isNew)
    {
        Preferences.SetText(StoredKey, stored);
        game.Start();

        Assert.Equal(journey, UserJourneyReporter.JourneyLevel);
        Assert.Equal(isNew ? [$"journey-start level={journey}"] : [], game.Events("journey"));
        Assert.True(game.Journeys.isCorRunning);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// If less than the delay is left, the timer becomes duration minus delay: 60 - 45 = 15 in the
    /// second row. In the first, the 20 seconds left are enough and 40 stays. The regular lists
    /// begin at journey 3, so journey 4 takes 62 - 60 = 2, and journey 40 takes the last entry, 63
    /// - 50 = 13. An empty list falls back to the default: 65 - 60 = 5.
    /// </summary>
    [Theory]
    [InlineData(1, "{}", 40)]
    [InlineData(1, """{"rateUsDelay":45}""", 15)]
    [InlineData(2, "{}", 0)]
    [InlineData(4, """{"regularInterTimerDuration":[61,62,63]}""", 2)]
    [InlineData(40, """{"regularInterTimerDuration":[61,62,63],"regularInterDelay":[50]}""", 13)]
    [InlineData(3, """{"regularInterTimerDuration":[],"regularInterDelay":[70]}""", 20)]
    [InlineData(3, """{"regularInterTimerDuration":[65],"regularInterDelay":[]}""", 5)]
    public void A_reward_winds_the_timer_back_until_the_journeys_delay_is_left(int journey, string remote, float timer)
    {
        Preferences.SetText(StoredKey, $"Journey_{journey}_Started");
        game.Backend.Configs["user_journey"] = remote;
        game.Start();
        game.RunOnlineUntil(() => game.Journeys.elapsedTime == 40);

        game.Rewarded.ShowRewarded("hint");
        game.Play(3);
        game.Sdk.Rewarded.GrantReward();
        game.Play(1.5f);

        // The three seconds under the ad add nothing, and the 1.5 after the reward hold one whole
        // tick.
        Assert.Equal(timer + 1, game.Journeys.elapsedTime);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void After_an_ad_without_a_reward_the_timer_waits_for_the_next_focus_gain()
    {
        game.Start();
        game.Rewarded.ShowRewarded("hint");
        game.Sdk.Rewarded.Close();
        game.Step();
        var counted = game.Journeys.elapsedTime;
        // The closed ad alone doesn't restart the timer, so these three seconds are lost. After
        // the focus gain, 2.5 seconds add two ticks.
        game.Play(3);

        LeaveFor(1);
        game.Play(2.5f);

        Assert.Equal(counted + 2, game.Journeys.elapsedTime);
    }

    [Fact]
    public void Leaving_just_after_the_review_request_skips_the_report_of_the_second_journeys_start()
    {
        game.Backend.Configs["user_journey"] = """{"rateUsTimerDuration":3}""";
        game.Launch();
        game.RunOnlineUntil(() => Stored == "Journey_1_Completed");
        game.Play(1);
        // Falls into the short pause between the end of journey 1 and the start of journey 2. The
        // stored text then stays at the completed journey, and no second start is reported.
        LeaveFor(1);
        game.Play(3.5f);

        Assert.Equal(("Journey_1_Completed", 3), (Stored, game.Journeys.elapsedTime));
        Assert.Equal(["journey-start level=1"], game.Events("journey-start"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_journey_with_a_permit_ends_in_an_interstitial_and_the_next_starts_after_it(bool adsAllowed)
    {
        // A permit is given only while a timer's condition fails, and for a journey of no length it always does.
        game.Backend.Configs["user_journey"] = """{"rateUsTimerDuration":0,"firstInterTimerDuration":3}""";
        AdConfig.IsAdsEnable = adsAllowed;
        game.Launch();
        game.RunOnlineUntil(() => Stored == "Journey_1_Completed");
        // Asked for between two journeys, this gives the permit that the end of journey 2 uses up.
        game.Journeys.TryShowInter();

        game.Play(8);
        Assert.Equal(adsAllowed, game.Sdk.Interstitial.IsShown);
        // Journey 3 waits for the interstitial to close. Without ads there is nothing to wait for,
        // and it has already started.
        if (adsAllowed)
        {
            Assert.Equal("Journey_2_Completed", Stored);
            game.Sdk.Interstitial.Close();
            game.Step();
        }

        Assert.Equal(("Journey_3_Started", false), (Stored, game.Journeys.canInterShow));
        Assert.Equal(3, game.Events("journey-start").Count);
    }

    void LeaveFor(float seconds)
    {
        game.App.SetFocus(false);
        game.Step(seconds);
        game.App.SetFocus(true);
    }
}
