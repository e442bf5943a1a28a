using Quenfold.Levels;

namespace Quenfold.Wiring;

/// <summary>The files that ship beside the executable.</summary>
public static class ContentFolder
{
    public static string Settings => Below("settings");
    public static string Levels => Below("levels");

    /// <summary>Every level, by its file's name without the extension.</summary>
    /// <exception cref="InvalidDataException">A file is malformed, or the folder is missing.</exception>
    public static IReadOnlyDictionary<string, Level> ReadLevels() =>
        JsonFilesIn(Levels).ToDictionary(path => Path.GetFileNameWithoutExtension(path), LevelReader.Read);

    internal static IEnumerable<string> JsonFilesIn(string folder)
    {
        try
        {
            return Directory.GetFiles(folder, "*.json").Order();
        }
        catch (Exception error) when (DiskTrouble.Is(error))
        {
            throw new InvalidDataException($"{folder}: there is no such folder, or it cannot be read", error);
        }
    }

    static string Below(string name) => Path.Combine(AppContext.BaseDirectory, "content", name);
}
