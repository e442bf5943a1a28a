namespace Quenfold.Engine.UI;

/// <summary>An interface that stands in the world, in its object's plane.</summary>
public sealed class WorldCanvas : SortGroup
{
    static readonly PerRun<List<WorldCanvas>> Live = new(() => []);

    /// <summary>The camera through which the pointer reaches it. Without one it can only be looked at.</summary>
    public Camera? Camera { get; set; }

    internal static List<WorldCanvas> Shown => Live.Value;

    protected override void OnEnable() => Shown.Add(this);
    protected override void OnDisable() => Shown.Remove(this);

    /// <summary>The point of its plane that is seen at a screen point, if any is.</summary>
    internal Vector3? PointUnder(Vector2 screenPoint)
    {
        if (!Camera.Exists())
            return null;

        var (ray, normal) = (Camera.RayThrough(screenPoint), Transform.Forward);
        var distance = Vector3.Dot(Transform.Position - ray.Origin, normal) / Vector3.Dot(ray.Direction, normal);
        return distance > 0 && float.IsFinite(distance) ? ray.At(distance) : null;
    }
}
