namespace Quenfold.Engine.Collision;

/// <summary>A box that queries can hit. It moves, turns and scales with its object.</summary>
public sealed class HitBox : Component
{
    public Vector3 Centre { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Half the size of the smallest upright box that holds this one, in the world.</summary>
    public Vector3 WorldExtents
    {
        get
        {
            ref readonly var m = ref Transform.ToWorld;
            return (Vector4.Abs(m.X) * Size.X + Vector4.Abs(m.Y) * Size.Y + Vector4.Abs(m.Z) * Size.Z).AsVector3() / 2;
        }
    }

    public Vector3 WorldCentre => Transform.PointToWorld(Centre);

    // Known from creation on, so that a query in any enable hook finds the whole scene.
    protected override void OnCreate() => HitBoxes.All.Add(this);
    protected override void OnDestroy() => HitBoxes.All.Remove(this);

    /// <summary>
    /// How far along the ray it enters the box, grown by a radius; null if it misses or starts inside.
    /// </summary>
    internal float? Entry(Ray ray, float radius)
    {
        var unturn = Quaternion.Conjugate(Transform.Rotation);
        var origin = Vector3.Transform(ray.Origin - WorldCentre, unturn);
        var direction = Vector3.Transform(ray.Direction, unturn);
        var half = Vector3.Abs(Size * Transform.WorldScale) / 2;

        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var near = (-half[axis] - radius - origin[axis]) / direction[axis];
            var far = (half[axis] + radius - origin[axis]) / direction[axis];
            enter = float.MaxNumber(enter, float.MinNumber(near, far));
            leave = float.MinNumber(leave, float.MaxNumber(near, far));
        }
        if (enter < 0 || enter > leave)
            return null;

        // A swept sphere rounds the grown box's edges: creep on until it really touches.
        const float Touching = 1e-3f;
        while (radius > 0 && enter <= leave)
        {
            var gap = Vector3.Max(Vector3.Abs(origin + direction * enter) - half, Vector3.Zero).Length() - radius;
            if (gap < Touching)
                break;
            enter += gap;
        }
        return enter <= leave ? enter : null;
    }
}
