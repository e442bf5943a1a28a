using Quenfold.Levels;
using Quenfold.Wiring;

namespace Playtest.Levels;

/// <summary>The level files that the build puts beside the program.</summary>
public static class ShippedLevels
{
    /// <summary>The levels' numbers, from 1.</summary>
    public static IEnumerable<int> Numbers =>
        Enumerable.Range(1, Directory.GetFiles(ContentFolder.Levels, "*.json").Length);

    public static Level Read(int number) => LevelReader.Read(Path.Combine(ContentFolder.Levels, $"{number:00}.json"));
}
