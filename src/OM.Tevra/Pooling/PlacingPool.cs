namespace OM.Tevra.Pooling;

/// <summary>A round-robin pool that also puts what it hands out in its place; see <see cref="Placement"/>.</summary>
public abstract class PlacingPool<TKey, TItem> : KeyedPool<TKey, TItem>
    where TKey : notnull where TItem : class, ISceneMember
{
    public TItem? Spawn(TKey poolTag, Vector3 position) => SpawnFromPool(poolTag)?.Placed(position);

    public TItem? Spawn(TKey poolTag, Vector3 position, Quaternion rotation) =>
        SpawnFromPool(poolTag)?.Placed(position, rotation);

    public TItem? Spawn(TKey poolTag, Transform parent) => SpawnFromPool(poolTag)?.Placed(parent);

    public TItem? Spawn(TKey poolTag, Vector3 position, Transform parent) =>
        SpawnFromPool(poolTag)?.Placed(position, parent);

    public TItem? Spawn(TKey poolTag, Vector3 position, Quaternion rotation, Transform parent) =>
        SpawnFromPool(poolTag)?.Placed(position, rotation, parent);
}
