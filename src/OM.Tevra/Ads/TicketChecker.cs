/*
 * Switches between the ticket icon and the ad icon as the player's tickets change. It listens to
 * currency events only while enabled, and so reads the current count each time it is enabled.
 */
using OM.Tevra.Economy;
using OM.Tevra.Events;

namespace OM.Tevra.Ads;

/// <summary>Shows what an offer costs: a ticket while the player has one, otherwise watching an ad.</summary>
public sealed class TicketChecker : Component
{
    public required SceneObject ticketIcon { get; init; }
    public required SceneObject adIcon { get; init; }

    public void ChangeTicketIcon(bool isTicketOpen)
    {
        ticketIcon.IsActive = isTicketOpen;
        adIcon.IsActive = !isTicketOpen;
    }

    protected override void OnEnable()
    {
        GameEventManager.Subscribe<GameEvent.Currency>(GameEvent.Currency.ONCURRENCYCHANGED, CheckTicketCount);
        ChangeTicketIcon(CurrencyManager.Required.Data.TICKET >= 1);
    }

    protected override void OnDisable() =>
        GameEventManager.Unsubscribe<GameEvent.Currency>(GameEvent.Currency.ONCURRENCYCHANGED, CheckTicketCount);

    void CheckTicketCount(IEventParameter? args)
    {
        // Null arguments and changes of other currencies leave the icons as they are.
        if (args is GameEvent.Currency.CurrencyEventParameter { Type: CurrencyType.Ticket } change)
            ChangeTicketIcon(change.Amount > 0);
    }
}
