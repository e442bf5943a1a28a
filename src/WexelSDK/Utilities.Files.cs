using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace WexelSDK;

// The client's files in the data folder, and JSON from outside.
public static partial class Utilities
{
    static DataFolder Folder => Application.Current.Data;

    public static void SaveToFile(string filename, string text) => Described(filename).Write(filename, text);

    /// <summary>The text is made off the main thread, from what must not change after this call.</summary>
    internal static void SaveToFile(string filename, Func<string> text) => Described(filename).Write(filename, text);
    public static string? ReadFromFile(string filename) => Folder.Read(filename);
    public static bool IsFileExists(string filename) => Folder.Exists(filename);
    public static void DeleteFile(string filename) => Described(filename).Delete(filename);

    /// <summary>
    /// False without the file, or if it is not such a record, which is reported. A file with no text to be had gives
    /// true and no record. What cannot be read is set aside, by the folder or here: the next save would overwrite what
    /// may yet be rescued.
    /// </summary>
    public static bool TryJsonConvertByFileName<T>(string fileName, out T? obj)
    {
        obj = default;
        if (!IsFileExists(fileName))
            return false;

        var text = ReadFromFile(fileName);
        if (string.IsNullOrEmpty(text) || TryRead(text, out obj, out var failure))
            return true;

        Folder.SetAside(fileName);
        Wexel.SendCustomEvent("json_convert_error", new CustomData().AddObject("error", failure));
        return false;
    }

    /// <summary>
    /// Tells the folder what the client's files hold, for the line that tells of their loss: neither is the player's
    /// progress.
    /// </summary>
    static DataFolder Described(string filename)
    {
        var contents = filename switch
        {
            RequestQueueSystem.QUEUE_DATA_FILE => "Reports that wait for the backend",
            WexelBase.WEXEL_REMOTE_DATA_STR => "The backend's last remote values",
            _ => null,
        };
        if (contents is not null)
            Folder.Describe(filename, contents);
        return Folder;
    }

    /// <summary>Reads a bare list, or what <see cref="ToJsonArray{T}"/> writes.</summary>
    /// <exception cref="JsonException">The text is neither.</exception>
    public static List<T> FromJsonArray<T>(string json) =>
        json.AsSpan().TrimStart() is ['{', ..] ? Json.Read<Wrapper<T>>(json).dataArray : Json.Read<List<T>>(json);

    public static string ToJsonArray<T>(IEnumerable<T> array) => Json.Write(new Wrapper<T> { dataArray = [.. array] });

    internal static bool TryRead<T>(string text, [NotNullWhen(true)] out T? record, out string failure)
    {
        try
        {
            (record, failure) = (Json.Read<T>(text)!, "");
            return true;
        }
        catch (JsonException error)
        {
            (record, failure) = (default, error.Message);
            return false;
        }
    }

    public sealed class Wrapper<T>
    {
        public List<T> dataArray = [];
    }
}
