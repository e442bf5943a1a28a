namespace OM.Tevra.UI.Offers;

/// <summary>The base of a button that stands for a rewarded ad. A subclass or the scene wires it.</summary>
public class RewardedButtonBase : Component
{
    public required Button acceptButton { get; init; }
    public required string RewardedID { get; init; }

    /// <inheritdoc cref="RewardedOfferBasePrompt.isTriggeredRW"/>
    protected bool isTriggeredRW { get; set; }

    public virtual void Accept() { }
}
