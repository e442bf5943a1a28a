using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace OM.Tevra.Storage;

/// <summary>A record that registers under an id, and keeps its public fields in the preferences as JSON.</summary>
/// <typeparam name="TEntity">The deriving class itself.</typeparam>
public abstract class DataEntity<TEntity> where TEntity : DataEntity<TEntity>
{
    static readonly Regex idRegex = new(
        @"^[A-Z0-9]{4,32}\z", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Singleline);

    static readonly PerRun<Dictionary<string, TEntity>> Entities = new(() => []);

    readonly TEntity _derived;

    protected DataEntity() =>
        _derived = this as TEntity ?? throw new ArgumentException("Derived class type mismatch!", nameof(TEntity));

    public static string[] Ids => [.. Entities.Value.Keys];

    /// <summary>Empty while it is not registered.</summary>
    [JsonIgnore]
    public string Id { get; private set; } = "";

    bool IsRegistered => Id.Length > 0;
    string Key => $"__ENTITY({typeof(TEntity).Name})#{Id}";

    public static TEntity? Get(string id) => Entities.Value.GetValueOrDefault(id);

    /// <param name="id">From 4 to 32 letters or digits.</param>
    /// <returns>False if it is registered already, or the id is malformed or taken.</returns>
    public bool Register(string id)
    {
        if (IsRegistered || !idRegex.IsMatch(id) || !Entities.Value.TryAdd(id, _derived))
            return false;

        Id = id;
        return true;
    }

    public void UnRegister()
    {
        Entities.Value.Remove(Id);
        Id = "";
    }

    public void Save()
    {
        if (IsRegistered)
            Preferences.SetText(Key, Json.Write(this));
    }

    /// <summary>Fields that the stored text does not mention keep their values; all do if it makes no sense.</summary>
    public void Load()
    {
        if (!IsRegistered || Preferences.GetText(Key) is not { Length: > 0 } text)
            return;

        try
        {
            Json.Overwrite(this, text);
        }
        catch (JsonException error)
        {
            Log.Warning($"The stored {Key} is unreadable and is ignored: {error.Message}");
        }
    }
}
