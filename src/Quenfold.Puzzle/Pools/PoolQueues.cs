using OM.Tevra.Pooling;

namespace Quenfold.Puzzle.Pools;

/// <summary>What the pools that take things back have in common.</summary>
static class PoolQueues
{
    /// <summary>Null, with a warning, for an unknown tag.</summary>
    public static Queue<TItem>? QueueOf<TKey, TItem>(this KeyedPool<TKey, TItem> pool, TKey poolTag)
        where TKey : notnull where TItem : class, ISceneMember
    {
        if (!pool.PoolDictionary.TryGetValue(poolTag, out var queue))
            Log.Warning($"Pool with tag {poolTag} doesn't exist.");
        return queue;
    }

    public static void TakeBack<TKey, TItem>(this KeyedPool<TKey, TItem> pool, TKey poolTag, TItem item)
        where TKey : notnull where TItem : class, ISceneMember
    {
        if (pool.QueueOf(poolTag) is not { } queue)
            return;

        item.SetActive(false);
        queue.Enqueue(item.Under(pool.Transform));
    }
}
