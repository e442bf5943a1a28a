namespace Quenfold.Puzzle.Taps;

public static class RayCasting
{
    /// <summary>The component of a kind on the first collider under the pointer, if that has one.</summary>
    public static T? ReturnRayObject<T>(LayerMask layerMask, int distanceMax) where T : Component =>
        SphereCasting.ReturnSphereCastObject<T>(layerMask, radius: 0, distanceMax);
}

public static class SphereCasting
{
    /// <summary>The same as a ray cast, for a sphere swept along the ray.</summary>
    public static T? ReturnSphereCastObject<T>(LayerMask layerMask, float radius, int distanceMax)
        where T : Component =>
        Camera.Main is { } camera
            ? HitBoxes.Cast(camera.RayThrough(Pointer.Position), distanceMax, layerMask, radius)?.Collider.Get<T>()
            : null;
}
