namespace Quenfold.CandyGrid;

/// <summary>Holds the one component of its kind that a scene is meant to have.</summary>
sealed class SoleInstance<T> where T : Component
{
    readonly PerRun<T?> held = new();

    /// <summary>Reading it while the scene has none is a mistake: it is logged, and gives null.</summary>
    public T Value
    {
        get
        {
            if (held.Value is null)
                Log.Error($"{typeof(T).Name} : Attempting to access singleton instance but it has not been set.");
            return held.Value!;
        }
        set
        {
            if (held.Value is not null)
                Log.Error($"{typeof(T).Name} : Singleton instance was modified but it already had a value.");
            held.Value = value;
        }
    }

    /// <summary>Makes room for the next scene's instance.</summary>
    public void Release(T instance)
    {
        if (held.Value == instance)
            held.Value = null;
    }
}
