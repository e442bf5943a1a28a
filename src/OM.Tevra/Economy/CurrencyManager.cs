using OM.Tevra.Events;
using OM.Tevra.Patterns;

namespace OM.Tevra.Economy;

/// <summary>Keeps the coins, tickets and gems, and announces each change on the bus.</summary>
public sealed class CurrencyManager : Singleton<CurrencyManager>
{
    const string DataId = "default";

    CurrencyData? currencyData;

    /// <summary>
    /// Shared by every manager of the run. Another component's create hook may ask before ours has run.
    /// </summary>
    public CurrencyData Data => currencyData ??= LoadData();

    public float GetCurrency(CurrencyType type) => Balance.Sound(type switch
    {
        CurrencyType.Coin => Data.COIN,
        CurrencyType.Ticket => Data.TICKET,
        CurrencyType.Gem => Data.GEM,
        _ => 0,
    });

    public bool HasEnoughCurrency(CurrencyType type, float amount) =>
        Enum.IsDefined(type) && GetCurrency(type) >= amount;

    /// <param name="amount">Negative to spend. A balance never falls below 0.</param>
    public void AdjustCurrency(CurrencyType type, float amount)
    {
        var wanted = Balance.Adjusted(GetCurrency(type), amount);
        var balance = type switch
        {
            CurrencyType.Coin => Data.COIN = wanted,
            CurrencyType.Ticket => Data.TICKET = wanted,
            CurrencyType.Gem => Data.GEM = wanted,
            _ => 0,
        };
        Save();
        GameEventManager.Publish<GameEvent.Currency>(
            GameEvent.Currency.ONCURRENCYCHANGED,
            new GameEvent.Currency.CurrencyEventParameter { Type = type, Amount = balance });
    }

    public void Save() => Data.Save();

    protected override void OnCreate() => currencyData ??= LoadData();

    static CurrencyData LoadData()
    {
        var data = CurrencyData.Get(DataId) ?? new CurrencyData();
        data.Register(DataId);
        data.Load();
        return data;
    }
}
