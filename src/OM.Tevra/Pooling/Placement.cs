namespace OM.Tevra.Pooling;

/// <summary>The ways to place something fresh from a pool. Positions and rotations are the world's.</summary>
public static class Placement
{
    public static T Placed<T>(this T item, Vector3 position) where T : ISceneMember
    {
        item.SceneObject.Transform.Position = position;
        return item;
    }

    public static T Placed<T>(this T item, Vector3 position, Quaternion rotation) where T : ISceneMember
    {
        item.Placed(position).SceneObject.Transform.Rotation = rotation;
        return item;
    }

    /// <summary>At the parent's origin, facing as the parent does.</summary>
    public static T Placed<T>(this T item, Transform parent) where T : ISceneMember
    {
        var transform = item.Under(parent).SceneObject.Transform;
        transform.LocalPosition = Vector3.Zero;
        transform.Forward = parent.Forward;
        return item;
    }

    /// <summary>Facing as the parent does.</summary>
    public static T Placed<T>(this T item, Vector3 position, Transform parent) where T : ISceneMember =>
        item.Placed(position, Rotations.Facing(parent.Forward), parent);

    public static T Placed<T>(this T item, Vector3 position, Quaternion rotation, Transform parent)
        where T : ISceneMember => item.Placed(position, rotation).Under(parent);

    /// <summary>Under the parent, but where it stands.</summary>
    public static T Under<T>(this T item, Transform parent) where T : ISceneMember
    {
        item.SceneObject.Transform.SetParent(parent);
        return item;
    }
}
