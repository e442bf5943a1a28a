using System.Globalization;

namespace OM.Tevra.Utilities;

// Numbers as other numbers, as colours and as text.
public static partial class UsefulFunctions
{
    /// <summary>From one range to another, and beyond its ends.</summary>
    public static float Map(float value, float min1, float max1, float min2, float max2) =>
        (value - min1) * (max2 - min2) / (max1 - min1) + min2;

    /// <summary>Strictly between 0 and 1.</summary>
    public static bool Is01(float a) => a is > 0 and < 1;

    /// <param name="month">Counted from 0. Whatever is no month gives January.</param>
    public static string GetMonthName(int month) =>
        DateTimeFormatInfo.InvariantInfo.GetMonthName(month is >= 0 and < 12 ? month + 1 : 1);

    public static string GetMonthNameShort(int month) => GetMonthName(month)[..3];

    /// <summary>Red at 0, yellow at a half, green at 1.</summary>
    public static Color GetRedGreenColor(float value) =>
        value <= 0.5f ? new Color(1, 2 * value, 0) : new Color(2 - 2 * value, 1, 0);

    /// <summary>Halves round to the even neighbour.</summary>
    public static string GetPercentString(float f, bool includeSign = true) =>
        $"{(int)MathF.Round(f * 100)}{(includeSign ? "%" : "")}";
}
