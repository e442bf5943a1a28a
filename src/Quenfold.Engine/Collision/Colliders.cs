namespace Quenfold.Engine.Collision;

public readonly record struct Hit(BoxCollider Collider, Vector3 Point, float Distance);

/// <summary>Queries against the enabled colliders of active objects.</summary>
public static class Colliders
{
    static readonly PerRun<List<BoxCollider>> Known = new(() => []);

    internal static List<BoxCollider> All => Known.Value;

    /// <summary>The nearest collider along a ray, or along a sphere of some radius swept along it.</summary>
    public static Hit? Cast(Ray ray, float maxDistance, LayerMask layers, float radius = 0)
    {
        Hit? nearest = null;
        foreach (var collider in All)
        {
            if (Counts(collider, layers) && collider.Entry(ray, radius) is { } distance && distance <= maxDistance)
            {
                nearest = new Hit(collider, ray.At(distance), distance);
                maxDistance = distance;
            }
        }
        return nearest;
    }

    /// <summary>The colliders whose upright bounds reach into an upright box; touching is not enough.</summary>
    public static List<BoxCollider> Overlapping(Vector3 centre, Vector3 halfExtents, LayerMask layers) =>
        All.FindAll(collider => Counts(collider, layers)
            && Vector3.LessThanAll(Vector3.Abs(collider.WorldCentre - centre), halfExtents + collider.WorldExtents));

    static bool Counts(BoxCollider collider, LayerMask layers) =>
        collider.Enabled && collider.SceneObject.IsActiveInTree && layers.Contains(collider.SceneObject.Layer);
}
