namespace OM.Tevra.Utilities;

// Positions in rings, in rows and on curves.
public static partial class UsefulFunctions
{
    public static List<Vector3> GetPositionListAround(Vector3 centre, float distance, int count) =>
        GetPositionListAround(centre, distance, count, Vector3.UnitY);

    /// <summary>A ring about the z axis. It steps by whole degrees, so not every count closes it evenly.</summary>
    public static List<Vector3> GetPositionListAround(
        Vector3 centre, float distance, int count, Vector3 startDirection) =>
        Positions(count, i => centre + startDirection.ApplyRotationToVector(360 / count * i) * distance);

    /// <summary>Evenly spaced rings, from the inside out.</summary>
    public static List<Vector3> GetPositionListAround(Vector3 centre, float ringDistance, int[] counts) =>
        GetPositionListAround(centre, [.. counts.Select((_, ring) => ringDistance * (ring + 1))], counts);

    public static List<Vector3> GetPositionListAround(Vector3 centre, float[] distances, int[] counts) =>
        [.. counts.SelectMany((count, ring) => GetPositionListAround(centre, distances[ring], count))];

    public static List<Vector3> GetPositionListAlongDirection(
        Vector3 start, Vector3 direction, float spacing, int count) =>
        Positions(count, i => start + direction.Normalized() * (i * spacing));

    /// <summary>An even row that ends on <paramref name="end"/>, from the start or from one step past it.</summary>
    public static List<Vector3> GetPositionListAlongAxis(
        Vector3 start, Vector3 end, int count, bool includeStart = false)
    {
        var direction = (end - start).Normalized();
        var spacing = Vector3.Distance(start, end) / (includeStart ? count - 1 : count);
        var first = includeStart ? start : start + direction * spacing;
        return GetPositionListAlongDirection(first, direction, spacing, count);
    }

    public static Vector3 GetQuadraticCurvePoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;

    public static Vector3 GetVectorFromAngle(float degrees) => new(Outlines.Polar(degrees, 1), 0);

    static List<Vector3> Positions(int count, Func<int, Vector3> at) =>
        [.. Enumerable.Range(0, Math.Max(count, 0)).Select(at)];
}
