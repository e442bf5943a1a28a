using OM.Tevra.Patterns;

namespace OM.Tevra.Pooling;

/// <summary>The scene's pools of objects, by tag.</summary>
public sealed class ObjectPooler : PlacingPool<string, SceneObject>
{
    public static ObjectPooler? Instance => Singleton<ObjectPooler>.Instance;
}
