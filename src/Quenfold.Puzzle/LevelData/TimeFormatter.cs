/*
 * Formats seconds as minutes and seconds; the largest byte, 255, gives "04:15".
 */
namespace Quenfold.Puzzle.LevelData;

public static class TimeFormatter
{
    /// <summary>75 gives "01:15".</summary>
    public static string ConvertSecondToMinute(byte seconds) => $"{seconds / 60:D2}:{seconds % 60:D2}";
}
