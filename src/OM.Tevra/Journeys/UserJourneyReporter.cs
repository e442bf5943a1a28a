using OM.Tevra.Ads;
using OM.Tevra.Analytics;
using OM.Tevra.Patterns;
using OM.Tevra.Startup;
using OM.Tevra.Waits;

namespace OM.Tevra.Journeys;

/// <summary>
/// Cuts the player's time into numbered journeys and reports each. The first ends in a store-review request, every
/// later one in an interstitial, once one is permitted. A timer that counts whole seconds decides when a journey ends;
/// a separate clock measures the duration that is reported.
/// </summary>
public sealed class UserJourneyReporter : Singleton<UserJourneyReporter>
{
    const int RateUsJourney = 1, FirstInterJourney = 2, FirstRegularJourney = 3;
    const float SecondsAfterReviewRequest = 2;
    const string ReportKey = "User_Journey-Latest_Report";

    static readonly PerRun<int> Level = new(() => RateUsJourney);
    static readonly PerRun<DurationClock> Duration = new(() => new DurationClock());

    Func<bool>? currentPrediction;
    bool isInit;

    public static int JourneyLevel { get => Level.Value; private set => Level.Value = value; }

    public static string UserJourneyLatestReport
    {
        get => Preferences.GetText(ReportKey);
        set => Preferences.SetText(ReportKey, value);
    }

    public required UserJourneySystemSettingsSO userJourneySystemSettingsSo { get; init; }

    /// <summary>The seconds that the timer has counted in this journey.</summary>
    public float elapsedTime { get; private set; }

    public bool isCorRunning { get; private set; }
    public bool canInterShow { get; private set; }

    UserJourneySystemSettings Settings => userJourneySystemSettingsSo.RemoteInfo;

    /// <summary>The journey's duration so far, in seconds. The next one is measured from now.</summary>
    public static double GetUserJourneyDuration()
    {
        var seconds = Duration.Value.Seconds;
        Duration.Value.Restart();
        return seconds;
    }

    /// <summary>Resumes the journey that the last run left unfinished, or starts the next.</summary>
    public void Setup()
    {
        var stored = UserJourneyLatestReport;
        var report = JourneyReport.Parse(stored);
        if (report is null && stored != "")
            Log.Warning($"The stored journey \"{stored}\" cannot be read; the journeys start again.");

        if (report is { IsCompleted: false, Level: var unfinished })
        {
            JourneyLevel = unfinished;
            Duration.Value.Restart();
            SelectNextJourneyType();
        }
        else
        {
            JourneyLevel = report?.Level + 1 ?? RateUsJourney;
            LogUserJourneyStartEvent(true);
        }
        isInit = true;
    }

    public void LogUserJourneyStartEvent(bool sendLog)
    {
        Pause();
        if (sendLog)
        {
            SdkEventManager.LogUserJourneyStartEvent("journey-start", ("level", JourneyLevel));
            Duration.Value.Restart();
        }

        UserJourneyLatestReport = new JourneyReport(JourneyLevel, IsCompleted: false).ToString();
        elapsedTime = 0;
        SelectNextJourneyType();
    }

    public void LogUserJourneyCompleteEvent()
    {
        SdkEventManager.LogUserJourneyCompleteEvent(
            "journey-complete", ("level", JourneyLevel), ("duration", GetUserJourneyDuration()));
        UserJourneyLatestReport = new JourneyReport(JourneyLevel, IsCompleted: true).ToString();
        JourneyLevel++;
    }

    /// <summary>Stops the clock of the reported duration; the timer is left alone.</summary>
    public void PauseTimer() => Duration.Value.Pause();

    public void PlayTimer() => Duration.Value.Play();

    /// <summary>Stops the timer, and whatever was to follow the end of a journey.</summary>
    public void Pause()
    {
        StopAllRoutines();
        isCorRunning = false;
    }

    public void Continue()
    {
        Pause();
        SelectNextJourneyType();
    }

    /// <summary>After a rewarded ad: winds the timer back so that at least the journey's delay is left.</summary>
    public void ResetTimer()
    {
        var limit = JourneyLevel switch
        {
            RateUsJourney => Settings.rateUsTimerDuration - Settings.rateUsDelay,
            FirstInterJourney => Settings.firstInterTimerDuration - Settings.firstInterDelay,
            _ => GetRegularInterDuration() - GetRegularInterDelayDuration(),
        };
        elapsedTime = Math.Min(elapsedTime, limit);
        Continue();
    }

    public void TryShowInter()
    {
        if (currentPrediction?.Invoke() == false)
            canInterShow = true;
    }

    public void SelectNextJourneyType()
    {
        if (JourneyLevel == RateUsJourney)
            RateUsTimer();
        else if (JourneyLevel == FirstInterJourney)
            FirstInterTimer();
        else
            RegularInterTimer();
    }

    public void RateUsTimer() => StartTimer(() => elapsedTime < Settings.rateUsTimerDuration, AskForReview);

    public void FirstInterTimer() =>
        StartTimer(() => elapsedTime < Settings.firstInterTimerDuration || !canInterShow, AskForInterstitial);

    public void RegularInterTimer() =>
        StartTimer(() => elapsedTime < GetRegularInterDuration() || !canInterShow, AskForInterstitial);

    public int GetRegularInterDuration() => Settings.RegularDuration(JourneyLevel - FirstRegularJourney);
    public int GetRegularInterDelayDuration() => Settings.RegularDelay(JourneyLevel - FirstRegularJourney);

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!isInit)
            return;

        if (hasFocus)
        {
            PlayTimer();
            Continue();
        }
        else
        {
            PauseTimer();
            Pause();
        }
    }

    void StartTimer(Func<bool> goesOn, Func<IEnumerator<Wait>> completion)
    {
        if (!isCorRunning)
            StartRoutine(Count(goesOn, completion));
    }

    IEnumerator<Wait> Count(Func<bool> goesOn, Func<IEnumerator<Wait>> completion)
    {
        (isCorRunning, currentPrediction) = (true, goesOn);
        while (goesOn())
        {
            yield return BetterWaitForSeconds.WaitRealtime(1);
            elapsedTime++;
        }

        isCorRunning = canInterShow = false;
        LogUserJourneyCompleteEvent();

        // Play is about to be interrupted anyway, so this is the moment when a collection is least felt.
        GC.Collect();
        elapsedTime = 0;
        yield return Wait.NextFrame;
        yield return StartRoutine(completion());
    }

    IEnumerator<Wait> AskForReview()
    {
        GameManager.Instance?.RequestStoreReviewPrompt();
        yield return Wait.RealSeconds(SecondsAfterReviewRequest);
        LogUserJourneyStartEvent(true);
    }

    IEnumerator<Wait> AskForInterstitial()
    {
        AdManager.Instance?.InterHandler.ShowInterstitial();
        yield return Wait.NextFrame;

        // Otherwise the ad layer starts the next journey, when the interstitial closes.
        if (!AdConfig.AllowsUnaskedAds)
            LogUserJourneyStartEvent(true);
    }
}
