namespace OM.Tevra.Economy;

/// <summary>Amounts as short texts: 1234 is "1.23K". Below a thousand the suffix is a blank.</summary>
public static class MoneyFormatter
{
    const string Error = "Error";

    static readonly IReadOnlyList<char> DefaultSuffixes = [' ', 'K', 'M', 'B', 'T'];

    /// <param name="suffixes">One for each step of <paramref name="min"/> digits; the last takes all beyond.</param>
    /// <param name="min">The most digits before the decimal separator.</param>
    public static string FormatMoney(float money, IReadOnlyList<char>? suffixes = null, int min = 3) =>
        Format("", money, suffixes ?? DefaultSuffixes, min);

    /// <summary>A price, with a leading dollar sign.</summary>
    public static string FormatMoney(int money, IReadOnlyList<char>? suffixes = null, int min = 3) =>
        Format("$", money, suffixes ?? DefaultSuffixes, min);

    /// <summary>Adds the divisions by ten that bring a finite amount to zero; a sum of 0 counts as 1.</summary>
    public static int GetDigit(float amount, int count)
    {
        for (; amount != 0 && float.IsFinite(amount); amount /= 10)
            count++;
        return count == 0 ? 1 : count;
    }

    /// <summary>Adds the amount's decimal digits; a sum of 0 counts as 1.</summary>
    public static int GetDigit(int amount, int count)
    {
        for (; amount != 0; amount /= 10)
            count++;
        return count == 0 ? 1 : count;
    }

    static string Format(string prefix, double value, IReadOnlyList<char> suffixes, int min)
    {
        if (min < 1 || !double.IsFinite(value) || suffixes.Count == 0)
            return Error;

        var step = 0;
        for (; step < suffixes.Count - 1 && GetDigit(int.CreateSaturating(value), 0) > min; step++)
            value /= MathF.Pow(10, min);
        return $"{prefix}{value:0.##}{suffixes[step]}";
    }
}
