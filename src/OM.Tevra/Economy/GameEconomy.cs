namespace OM.Tevra.Economy;

/// <summary>The player's money: what levels pay and slots cost.</summary>
public static class GameEconomy
{
    const string Key = "PlayerMoney";

    static readonly PerRun<Action?> Updated = new();

    /// <summary>Called after every change.</summary>
    public static ref Action? OnPlayerMoneyUpdate => ref Updated.Value;

    public static float PlayerMoney => Balance.Sound(Preferences.GetFloat(Key));

    /// <param name="amount">Negative to spend. The money never falls below 0.</param>
    public static void AdjustPlayerMoney(float amount)
    {
        Preferences.SetFloat(Key, Balance.Adjusted(PlayerMoney, amount));
        OnPlayerMoneyUpdate?.Invoke();
    }

    public static bool HasPlayerEnoughMoney(float amount) => PlayerMoney >= amount;
}
