namespace Quenfold.Engine;

/// <summary>Settings and templates that code finds by name. The wiring registers them.</summary>
public static class Assets
{
    static readonly PerRun<Dictionary<string, object>> ByName = new(() => []);

    public static void Register(string name, object asset) => ByName.Value[name] = asset;

    /// <summary>The same object on every call, or null if none of that name and kind is registered.</summary>
    public static T? Load<T>(string name) where T : class => ByName.Value.GetValueOrDefault(name) as T;
}
