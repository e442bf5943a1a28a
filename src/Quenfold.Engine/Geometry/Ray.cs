/*
 * Turns a distance along a line into a point.
 */
namespace Quenfold.Engine.Geometry;

/// <param name="Direction">Of length 1.</param>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>
    /// A negative distance lands behind the origin.
    /// </summary>
    public Vector3 At(float distance) => Origin + Direction * distance;
}
