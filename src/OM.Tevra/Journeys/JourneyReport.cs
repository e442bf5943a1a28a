using System.Globalization;

namespace OM.Tevra.Journeys;

/// <summary>The latest start or end of a journey, stored as "Journey_3_Started" or "Journey_3_Completed".</summary>
readonly record struct JourneyReport(int Level, bool IsCompleted)
{
    /// <returns>Null for a text that names no journey.</returns>
    public static JourneyReport? Parse(string text) =>
        text.Split('_') is [_, var number, ..] && int.TryParse(number, CultureInfo.InvariantCulture, out var level)
            ? new JourneyReport(Math.Max(level, 1), IsCompleted: !text.Contains("_Started"))
            : null;

    public override string ToString() =>
        FormattableString.Invariant($"Journey_{Level}_{(IsCompleted ? "Completed" : "Started")}");
}
