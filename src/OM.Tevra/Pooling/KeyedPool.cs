namespace OM.Tevra.Pooling;

/// <summary>
/// Queues of hidden copies by key. They are filled once, when the component is created, and never grow.
/// </summary>
public abstract class KeyedPool<TKey, TItem> : Component, IInjectable
    where TKey : notnull where TItem : class, ISceneMember
{
    /// <summary>Of entries with the same tag, the first counts.</summary>
    public IReadOnlyList<Pool> Pools { get; init; } = [];

    public Dictionary<TKey, Queue<TItem>> PoolDictionary { get; } = [];

    /// <summary>Injects the copies. A pool that was added to a running scene has none, and asks the stage.</summary>
    public Container? _container { get; private set; }

    public void Inject(Container container) => _container = container;

    public void AddToPool(TKey poolTag, Template template, int count)
    {
        if (PoolDictionary.ContainsKey(poolTag))
        {
            Log.Warning($"{SceneObject.Name}: \"{poolTag}\" Tag has already exists! Skipped.");
            return;
        }

        if (count < 0)
        {
            // A mistyped size costs this pool alone, not the pools listed after it.
            Log.Error($"{SceneObject.Name}: \"{poolTag}\" has a size of {count}; it is built empty.");
            count = 0;
        }

        var queue = new Queue<TItem>(count);
        for (var i = 0; i < count; i++)
        {
            var copy = _container?.Instantiate(template, Transform) ?? Stage.Instantiate(template, Transform);
            copy.IsActive = false;
            queue.Enqueue(copy as TItem ?? copy.Get<TItem>()
                ?? throw new ArgumentException($"The template of \"{poolTag}\" has no {typeof(TItem).Name}."));
        }
        PoolDictionary[poolTag] = queue;
    }

    /// <summary>
    /// Activates the copy that was handed out longest ago, even if it is still in use. Null for an unknown tag or an
    /// empty queue.
    /// </summary>
    public virtual TItem? SpawnFromPool(TKey poolTag)
    {
        if (!PoolDictionary.TryGetValue(poolTag, out var queue))
        {
            if (LogsUnknownTags)
                Log.Info($"\"{poolTag}\" tag doesn't exist!");
            return null;
        }

        if (!queue.TryDequeue(out var item))
            return null;

        queue.Enqueue(item);
        item.SetActive(true);
        return item;
    }

    protected virtual bool LogsUnknownTags => false;

    protected override void OnCreate()
    {
        foreach (var pool in Pools)
            AddToPool(pool.Tag, pool.Template, pool.Size);
    }

    /// <param name="AutoDeactivate">For pools of particles: hides a burst some time after it has ended.</param>
    public sealed record Pool(TKey Tag, Template Template, int Size, bool AutoDeactivate = false);
}
