using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quenfold.Wiring;

/// <summary>The shipped settings files, each of which a file of the same name in another folder may replace.</summary>
public sealed class SettingsFiles
{
    // Strict, because a misspelt name would otherwise leave its setting silently at the default.
    static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    readonly Dictionary<string, string> paths;

    /// <exception cref="InvalidDataException">A folder is missing.</exception>
    public SettingsFiles(string? replacementFolder = null)
    {
        paths = ContentFolder.JsonFilesIn(ContentFolder.Settings).ToDictionary(NameOf);
        foreach (var path in replacementFolder is null ? [] : ContentFolder.JsonFilesIn(replacementFolder))
        {
            if (!paths.ContainsKey(NameOf(path)))
                Log.Warning($"{path} is not used: the game has no settings of that name.");
            paths[NameOf(path)] = path;
        }
    }

    /// <summary>Members that the file does not mention keep their defaults.</summary>
    /// <exception cref="InvalidDataException">The file is not such a record.</exception>
    public T Read<T>(string name)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(PathOf(name)), Format)
                ?? throw Broken(name, "it holds no settings");
        }
        catch (JsonException error)
        {
            throw Broken(name, $"line {error.LineNumber + 1}: {Describe(error)}");
        }
        catch (Exception error) when (DiskTrouble.Is(error))
        {
            throw Broken(name, $"cannot be read: {DiskTrouble.Cause(error, denied: "this user may not read it")}");
        }
    }

    /// <summary>The error to throw about a file whose values make no sense.</summary>
    public InvalidDataException Broken(string name, string why) =>
        new($"{PathOf(name)}: {why}".ReplaceLineEndings(" "));

    static string NameOf(string path) => Path.GetFileNameWithoutExtension(path);

    // The value itself is left out: it may be a secret.
    static string Describe(JsonException error) =>
        error.InnerException is JsonException ? "not valid JSON"
        : error.Path?.TrimStart('$', '.') is { Length: > 0 } member
            ? $"\"{member}\" is unknown or has the wrong kind of value"
        : "not a record of settings";

    string PathOf(string name) => paths.GetValueOrDefault(name) ?? Path.Combine(ContentFolder.Settings, $"{name}.json");
}
