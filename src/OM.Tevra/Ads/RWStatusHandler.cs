/*
 * Polls AdMediationManager and publishes whether a rewarded ad is unavailable, available or being
 * watched. Setup starts the polling, and RewardedVideoHandler sets the same status around a
 * showing.
 */
namespace OM.Tevra.Ads;

public enum RWStatus { Unavailable, Available, Watching }

/// <summary>Keeps track of whether a rewarded ad can be offered.</summary>
public sealed class RWStatusHandler : Component
{
    const float PollSeconds = 0.1f;

    /// <summary>
    /// One wait object serves every round: its condition reads nextCheck, so Poll must move that
    /// field on before yielding it.
    /// </summary>
    readonly Wait _checkRewardedWaitTime;
    RWStatus _rwStatus;
    Routine? _rwCheckCor;
    double nextCheck;

    public RWStatusHandler() =>
        _checkRewardedWaitTime = Wait.Until(() => Clock.RealTime + Clock.Tolerance >= nextCheck);

    public event Action<RWStatus>? OnRwStatusChange;

    /// <summary>Free for the scene's use.</summary>
    public Transform? t { get; init; }

    public RWStatus RwStatus
    {
        get => _rwStatus;
        set
        {
            // Listeners hear changes only, not each poll.
            if (_rwStatus == value)
                return;

            _rwStatus = value;
            OnRwStatusChange?.Invoke(value);
        }
    }

    public void Setup()
    {
        // A second call replaces the running poll instead of adding another.
        _rwCheckCor?.Stop();
        _rwCheckCor = StartRoutine(Poll());
    }

    IEnumerator<Wait> Poll()
    {
        while (true)
        {
            nextCheck = Clock.RealTime + PollSeconds;
            yield return _checkRewardedWaitTime;
            // Watching is left alone; only the ad's result ends it.
            if (RwStatus != RWStatus.Watching)
                RwStatus = AdMediationManager.IsRewardedAdReady() ? RWStatus.Available : RWStatus.Unavailable;
        }
    }
}
