using OM.Tevra.Waits;

namespace OM.Tevra.Ads;

public enum RWStatus { Unavailable, Available, Watching }

/// <summary>Keeps track of whether a rewarded ad can be offered.</summary>
public sealed class RWStatusHandler : Component
{
    const float PollSeconds = 0.1f;

    Routine? _rwCheckCor;

    public event Action<RWStatus>? OnRwStatusChange;

    public RWStatus RwStatus
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            OnRwStatusChange?.Invoke(value);
        }
    }

    public void Setup()
    {
        _rwCheckCor?.Stop();
        _rwCheckCor = StartRoutine(Poll());
    }

    IEnumerator<Wait> Poll()
    {
        while (true)
        {
            yield return BetterWaitForSeconds.WaitRealtime(PollSeconds);
            if (RwStatus != RWStatus.Watching)
                RwStatus = AdMediationManager.IsRewardedAdReady() ? RWStatus.Available : RWStatus.Unavailable;
        }
    }
}
