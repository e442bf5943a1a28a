namespace OM.Tevra.Utilities;

/// <summary>Positions are world positions.</summary>
public static class TransformExtensions
{
    public static Vector3 ChangeX(this Transform t, float x) => t.Position = t.Position with { X = x };
    public static Vector3 ChangeY(this Transform t, float y) => t.Position = t.Position with { Y = y };
    public static Vector3 ChangeZ(this Transform t, float z) => t.Position = t.Position with { Z = z };

    /// <summary>
    /// Copies the whole object under the same parent. Without a position the copy stands at the origin.
    /// </summary>
    public static Transform CloneTransform(this Transform t, Vector3? newPosition = null, string? name = null) =>
        t.CloneTransform(t.Parent, newPosition, name);

    public static Transform CloneTransform(
        this Transform t, Transform? newParent, Vector3? newPosition = null, string? name = null)
    {
        var copy = t.SceneObject.Clone(newParent);
        copy.Transform.Position = newPosition ?? Vector3.Zero;
        copy.Name = name ?? t.SceneObject.Name;
        return copy.Transform;
    }

    /// <summary>They go at the end of the frame.</summary>
    public static void DestroyChildren(this Transform parent, params string[] namesToKeep)
    {
        foreach (var child in parent.Children.Where(child => !namesToKeep.Contains(child.SceneObject.Name)))
            child.SceneObject.Destroy();
    }

    /// <summary>The parent's own layer too.</summary>
    public static void SetAllChildrenLayer(this Transform parent, int layer)
    {
        parent.SceneObject.Layer = layer;
        foreach (var child in parent.Children)
            child.SetAllChildrenLayer(layer);
    }

    /// <summary>To the world's origin, with the parent's rotation and scale.</summary>
    public static void ResetTransformation(this Transform t) =>
        (t.Position, t.LocalRotation, t.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
}
