/*
 * Hands out scene objects by tag. Each Spawn goes through Take, which removes an object from its
 * tag's queue and switches it on, and then places or parents it. Despawn switches the object off
 * and queues it again, so a queue that is never refilled runs dry and Spawn returns null.
 */
using OM.Tevra.Pooling;

namespace Quenfold.Puzzle.Pools;

public enum ObjeType { Zone }

/// <summary>Lends objects out: what is spawned stays out of the pool until it is given back.</summary>
public sealed class ObjectPool : KeyedPool<ObjeType, SceneObject>
{
    public SceneObject? Spawn(ObjeType poolTag, Vector3 position) => Take(poolTag)?.Placed(position);

    public SceneObject? Spawn(ObjeType poolTag, Vector3 position, Quaternion rotation) =>
        Take(poolTag)?.Placed(position, rotation);

    public SceneObject? Spawn(ObjeType poolTag, Transform parent) => Take(poolTag)?.Under(parent);

    public SceneObject? Spawn(ObjeType poolTag, Vector3 position, Transform parent) =>
        Spawn(poolTag, position)?.Under(parent);

    public SceneObject? Spawn(ObjeType poolTag, Vector3 position, Quaternion rotation, Transform parent) =>
        Spawn(poolTag, position, rotation)?.Under(parent);

    public void Despawn(ObjeType poolTag, SceneObject? item)
    {
        // The tag is checked here too, so that an unknown one logs this warning alone and not the
        // one from QueueOf.
        if (item.Exists() && PoolDictionary.ContainsKey(poolTag))
            this.TakeBack(poolTag, item);
        else
            Log.Warning("Invalid pool tag or object.");
    }

    /// <summary>
    /// Null, with a warning, both for an unknown tag and for an empty queue; no new object is made.
    /// </summary>
    SceneObject? Take(ObjeType poolTag)
    {
        if (this.QueueOf(poolTag) is not { } queue)
            return null;

        if (queue.TryDequeue(out var item))
            item.IsActive = true;
        else
            Log.Warning($"No object available in pool {poolTag}");
        return item;
    }
}
