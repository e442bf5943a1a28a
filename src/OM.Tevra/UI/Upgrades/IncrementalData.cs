namespace OM.Tevra.UI.Upgrades;

/// <summary>The names are part of the keys that bought levels are stored under.</summary>
public enum UpgradeType { Add, Income }

/// <summary>An upgrade's value and price at each level: from its tables, and by formula past their ends.</summary>
public sealed class IncrementalData
{
    public UpgradeType upgradeType { get; init; }
    public float[] values { get; init => field = NotEmpty(value, nameof(values)); } = [1, 2, 3, 3.5f, 4.5f, 5];

    /// <summary>What the next level costs at each level.</summary>
    public int[] priceValues { get; init => field = NotEmpty(value, nameof(priceValues)); } = [10, 12, 15, 20, 25];

    /// <summary>Past the table, the price grows by this, then by twice this, and so on.</summary>
    public int priceIncreaseValue { get; init; }

    /// <summary>Past the table, each level adds this to the value.</summary>
    public int valueMultiplier { get; init; }

    /// <summary>The bought level, from 0. All assets of one type share it; a damaged one counts as 0.</summary>
    public int CurrentIndex
    {
        get => Math.Max(Preferences.GetInt(Key), 0);
        set => Preferences.SetInt(Key, value);
    }

    public float CurrentValue => CalculateValue();
    public int CurrentPrice => CalculatePrice();
    public int MaxLevel => values.Length;

    string Key => $"UpgradeIndex_{upgradeType}";

    public float CalculateValue()
    {
        var beyond = CurrentIndex - (values.Length - 1);
        return beyond <= 0 ? values[CurrentIndex] : values[^1] + valueMultiplier * beyond;
    }

    public int CalculatePrice()
    {
        var beyond = CurrentIndex - (priceValues.Length - 1);
        return beyond <= 0
            ? priceValues[CurrentIndex]
            : priceValues[^1] + priceIncreaseValue * (beyond * (beyond + 1) / 2);
    }

    static T[] NotEmpty<T>(T[] table, string name) =>
        table.Length > 0 ? table : throw new ArgumentException("An upgrade's table needs at least one entry.", name);
}
