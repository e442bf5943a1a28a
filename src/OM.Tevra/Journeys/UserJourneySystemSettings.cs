using OM.Tevra.Remote;

namespace OM.Tevra.Journeys;

/// <summary>
/// How long each journey lasts, in seconds. A delay is the least that is left of a journey after a rewarded ad.
/// </summary>
public sealed class UserJourneySystemSettings : RemoteInfo
{
    const int DefaultRegularDuration = 90, DefaultRegularDelay = 60;

    public int rateUsTimerDuration = 60;
    public int firstInterTimerDuration = 60;
    public int[] regularInterTimerDuration = [DefaultRegularDuration, DefaultRegularDuration, DefaultRegularDuration];
    public int rateUsDelay;
    public int firstInterDelay = 60;
    public int[] regularInterDelay = [DefaultRegularDelay, DefaultRegularDelay, DefaultRegularDelay];

    /// <param name="index">0 for the first regular journey. The last entry holds for all journeys beyond it.</param>
    public int RegularDuration(int index) => EntryOf(regularInterTimerDuration, index, DefaultRegularDuration);

    /// <inheritdoc cref="RegularDuration"/>
    public int RegularDelay(int index) => EntryOf(regularInterDelay, index, DefaultRegularDelay);

    static int EntryOf(int[] entries, int index, int ifEmpty) =>
        entries.Length == 0 ? ifEmpty : entries[Math.Clamp(index, 0, entries.Length - 1)];
}

public sealed class UserJourneySystemSettingsSO : RemoteInfoSO<UserJourneySystemSettings>
{
    public const string AssetName = "UserJourney";
}
