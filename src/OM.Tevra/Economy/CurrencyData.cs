using OM.Tevra.Storage;

namespace OM.Tevra.Economy;

public enum CurrencyType { Coin, Ticket, Gem }

/// <summary>
/// The three side balances. These coins are not the player's money, which is <see cref="GameEconomy"/>.
/// </summary>
public sealed class CurrencyData : DataEntity<CurrencyData>
{
    public float COIN;
    public float TICKET;
    public float GEM;
}
