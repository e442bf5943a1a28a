namespace Quenfold.Engine.Collision;

public readonly record struct Hit(HitBox Collider, Vector3 Point, float Distance);

/// <summary>Queries against the enabled colliders of active objects.</summary>
public static class HitBoxes
{
    static readonly PerRun<List<HitBox>> Known = new(() => []);

    internal static List<HitBox> All => Known.Value;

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
    public static List<HitBox> Overlapping(Vector3 centre, Vector3 halfExtents, LayerMask layers) =>
        All.FindAll(collider => Counts(collider, layers)
            && Vector3.LessThanAll(Vector3.Abs(collider.WorldCentre - centre), halfExtents + collider.WorldExtents));

    static bool Counts(HitBox collider, LayerMask layers) =>
        collider.Enabled && collider.SceneObject.IsActiveInTree && layers.Contains(collider.SceneObject.Layer);
}
