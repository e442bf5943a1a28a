using Quenfold.Levels;

namespace Playtest.Levels;

/// <summary>The level files that the build puts beside the program.</summary>
public static class ShippedLevels
{
    static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "levels");

    /// <summary>The levels' numbers, from 1.</summary>
    public static IEnumerable<int> Numbers => Enumerable.Range(1, Directory.GetFiles(Folder, "*.json").Length);

    public static Level Read(int number) => LevelReader.Read(Path.Combine(Folder, $"{number:00}.json"));
}
