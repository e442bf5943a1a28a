namespace OM.Tevra.Patterns;

/// <summary>Finds the one component of a kind in the open scene. It never creates one, nor keeps one alive.</summary>
public abstract class Singleton<T> : Component where T : Component
{
    static readonly Lock _lock = new();
    static readonly PerRun<T?> _instance = new();

    /// <summary>Null when no active object carries one.</summary>
    public static T? Instance
    {
        get
        {
            lock (_lock)
                return _instance.Value.Exists() ? _instance.Value : _instance.Value = Stage.Find<T>();
        }
    }

    /// <summary>For callers that cannot go on without it.</summary>
    /// <exception cref="InvalidOperationException">No active object carries one.</exception>
    public static T Required => Instance ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");
}
