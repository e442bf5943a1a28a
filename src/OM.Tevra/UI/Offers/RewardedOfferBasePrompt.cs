using OM.Tevra.Storage;

namespace OM.Tevra.UI.Offers;

/// <summary>An offer that the player pays for by watching a rewarded ad.</summary>
public class RewardedOfferBasePrompt : OfferPromptBase
{
    public required string RewardedID { get; init; }

    /// <summary>For a subclass to note that it has asked for its ad.</summary>
    protected bool isTriggeredRW { get; set; }

    public int GetPromptShowCount() => PlayerPrefKeys.GetPromptShownCount(RewardedID);
}
