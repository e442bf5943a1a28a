/*
 * Runs a rewarded offer from request to result and calls back the one who made it. OnSuccess and
 * OnFail store the callbacks, and ShowRewarded then shows the ad, or answers at once if it shows
 * none. For a shown ad, OnRewardedVideoOpened stops the game and RewardedAdResultCallback restarts
 * it, reports, runs the matching callback and clears the offer. The status shared with
 * RWStatusHandler decides what is accepted meanwhile.
 */
using OM.Tevra.Analytics;
using OM.Tevra.Journeys;

namespace OM.Tevra.Ads;

public enum RWCallback { Success, Fail }

/// <summary>
/// Shows one rewarded ad at a time and holds the game meanwhile:
/// <c>OnSuccess(pay).OnFail(decline).ShowRewarded("double_money")</c>.
/// </summary>
public sealed class RewardedVideoHandler(RWStatusHandler _rwStatusHandler)
{
    string _eventID = "";
    Action? _onRwSuccess, _onRwFail;

    public int TotalWatchedRewardedCount
    {
        get => Preferences.GetInt("TotalWatchedRewardedCount");
        set => Preferences.SetInt("TotalWatchedRewardedCount", value);
    }

    /// <summary>Ignored unless an ad is available.</summary>
    public RewardedVideoHandler OnSuccess(Action? callback)
    {
        // While an ad is being watched the status is not Available, so a second offer cannot
        // replace the callbacks of the running one.
        if (_rwStatusHandler.RwStatus == RWStatus.Available)
            _onRwSuccess = callback;
        return this;
    }

    /// <inheritdoc cref="OnSuccess"/>
    public RewardedVideoHandler OnFail(Action? callback)
    {
        if (_rwStatusHandler.RwStatus == RWStatus.Available)
            _onRwFail = callback;
        return this;
    }

    /// <param name="eventID">The offer's name in the analytics.</param>
    public void ShowRewarded(string eventID)
    {
        // Returns before the event id is touched, as the running ad still needs it for its report.
        if (_rwStatusHandler.RwStatus == RWStatus.Watching)
            return;

        _eventID = eventID;
        if (AdConfig.IsDebugAdsEnable)
        {
            RwSuccess();
        }
        else if (AdMediationManager.IsRewardedAdReady())
        {
            Report(InteractionType.Tapped);
            Log.Info("watching ad");
            AdMediationManager.ShowRewarded();
            // Keeps the poll from changing the status and further requests from starting until the
            // result arrives.
            _rwStatusHandler.RwStatus = RWStatus.Watching;
        }
        else
        {
            AdToast.NotReady();
            _rwStatusHandler.RwStatus = RWStatus.Unavailable;
            RwFail();
        }
    }

    public void OnRewardedVideoOpened()
    {
        UserJourneyReporter.Instance?.PauseTimer();
        UserJourneyReporter.Instance?.Pause();
        Clock.TimeScale = 0;
    }

    public void RewardedAdResultCallback(AdMediationManager.State result)
    {
        // Leaves Watching first, so the poll can offer the next ad again.
        _rwStatusHandler.RwStatus = RWStatus.Unavailable;
        Clock.TimeScale = 1;
        UserJourneyReporter.Instance?.PlayTimer();

        var outcome = result == AdMediationManager.State.Success ? RWCallback.Success : RWCallback.Fail;
        if (outcome == RWCallback.Success)
        {
            // Counted before the report: with 4 ads watched so far, Tapped carries 4 and Completed
            // 5, while Failed would carry 4.
            TotalWatchedRewardedCount++;
            Report(InteractionType.Completed);
            RwSuccess();
        }
        else
        {
            Report(InteractionType.Failed);
            RwFail();
        }

        Log.Info($"{_eventID} Processed With {outcome}");
        // Comes last, because the callbacks, the report and the log line above still need what it
        // clears.
        ResetRwCheck();
    }

    public void RwSuccess()
    {
        UserJourneyReporter.Instance?.ResetTimer();
        _onRwSuccess?.Invoke();
    }

    public void RwFail() => _onRwFail?.Invoke();

    public void ResetEventResults() => (_eventID, _onRwSuccess, _onRwFail) = ("", null, null);

    public void ResetRwCheck()
    {
        _rwStatusHandler.RwStatus = RWStatus.Unavailable;
        ResetEventResults();
    }

    void Report(InteractionType type) =>
        SdkEventManager.LogADEvent(AdType.Rewarded, type, TotalWatchedRewardedCount, ("rewarded_name", _eventID));
}
