using System.Text.Json;

namespace Quenfold.Puzzle.Saves;

/// <summary>Keeps the list of open zones in a file of the data folder.</summary>
public static class SaveJson
{
    const string FileName = "zoneList.json";

    static DataFolder Data => Application.Current.Data;

    public static void SaveOpenZoneList(List<int> list) => SaveIntListToJson(list);
    public static List<int> GetOpenZoneList() => LoadIntListFromJson();

    public static void SaveIntListToJson(List<int> list) =>
        Data.Write(FileName, Json.Write(new IntListWrapper { intList = list }));

    /// <summary>Empty if there is no file. An unreadable one is set aside, with a warning.</summary>
    public static List<int> LoadIntListFromJson()
    {
        try
        {
            return Data.Read(FileName) is { } text ? Json.Read<IntListWrapper>(text).intList : [];
        }
        catch (JsonException)
        {
            Data.SetAside(FileName);
            return [];
        }
    }

    public sealed class IntListWrapper
    {
        public List<int> intList = [];
    }
}
