/*
 * Builds shapes as functions from a point to a signed distance: negative inside, 0 on the edge,
 * positive outside. Disc, Box, Stroke and Polygon make such functions, and Star and Arc are built
 * on the last two. The extension methods wrap an outline in another function, so they can be
 * chained, and the work is done when the result is called with a point.
 */
namespace Quenfold.Engine.Drawing;

/// <summary>Simple outlines, and ways to put them together into a <see cref="Shape"/>.</summary>
public static class Outlines
{
    public static Outline Disc(float radius) => point => point.Length() - radius;

    public static Outline Box(float halfWidth, float halfHeight, float corner = 0) => point =>
    {
        // The box is shrunk by the corner and the result fattened by it again, so rounding keeps
        // the outer size; the corner should not exceed the smaller half side. For half sides 4 and
        // 2 and no corner, (5, 1) gives 1 and the centre gives -2.
        var beyond = Vector2.Abs(point) - new Vector2(halfWidth - corner, halfHeight - corner);
        return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0) - corner;
    };

    /// <summary>A line with round ends through the points.</summary>
    public static Outline Stroke(float width, params Vector2[] points) =>
        point => DistanceToPath(point, points) - width / 2;

    public static Outline Polygon(params Vector2[] corners)
    {
        Vector2[] path = [.. corners, corners[0]];
        return point =>
        {
            var inside = false;
            for (var i = 1; i < path.Length; i++)
            {
                var (a, b) = (path[i - 1], path[i]);
                // Counts the edges that cross the point's height to its right; an odd count means
                // inside. A level edge has both ends on the same side, so the division by its
                // height of 0 is never reached.
                inside ^= a.Y > point.Y != b.Y > point.Y
                    && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y));
            }
            return DistanceToPath(point, path) * (inside ? -1 : 1);
        };
    }

    /// <summary>With one tip straight up.</summary>
    public static Outline Star(int tips, float outer, float inner) => Polygon(
        [.. Enumerable.Range(0, tips * 2).Select(i => Polar(90 + i * 180f / tips, i % 2 == 0 ? outer : inner))]);

    /// <summary>A stroke along a circle, anticlockwise from one angle to another; 0 degrees is to the right.</summary>
    public static Outline Arc(float radius, float width, float from, float to)
    {
        const int Pieces = 24;
        // 24 straight pieces need 25 points; from 0 to 90 degrees each piece spans 3.75.
        var angles = Enumerable.Range(0, Pieces + 1).Select(i => float.Lerp(from, to, (float)i / Pieces));
        return Stroke(width, [.. angles.Select(angle => Polar(angle, radius))]);
    }

    /// <summary>
    /// CosPi and SinPi take half turns, so quarter turns come out exact: 90 degrees at radius 2 is
    /// (0, 2).
    /// </summary>
    public static Vector2 Polar(float degrees, float radius) =>
        new Vector2(float.CosPi(degrees / 180), float.SinPi(degrees / 180)) * radius;

    public static Outline With(this Outline a, Outline b) => point => Math.Min(a(point), b(point));
    public static Outline Without(this Outline a, Outline b) => point => Math.Max(a(point), -b(point));
    /// <summary>
    /// The larger distance wins, so a point must be inside both. Beyond a corner the value falls
    /// short of the true distance: 1 past each of two crossing edges gives 1, not 1.41.
    /// </summary>
    public static Outline Within(this Outline a, Outline b) => point => Math.Max(a(point), b(point));
    public static Outline Moved(this Outline a, float x, float y) => point => a(point - new Vector2(x, y));

    /// <summary>Fatter all round, which also rounds its corners.</summary>
    public static Outline Grown(this Outline a, float by) => point => a(point) - by;

    /// <summary>Only a band of this width along the outline.</summary>
    public static Outline Hollow(this Outline a, float width) => point => Math.Abs(a(point)) - width / 2;

    /// <summary>Anticlockwise about the centre.</summary>
    public static Outline Turned(this Outline a, float degrees)
    {
        // The point is turned the opposite way, which turns the shape forwards: at 90 degrees, (0,
        // 1) is looked up at (1, 0).
        var back = Matrix3x2.CreateRotation(float.DegreesToRadians(-degrees));
        return point => a(Vector2.Transform(point, back));
    }

    static float DistanceToPath(Vector2 point, Vector2[] path)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < path.Length; i++)
        {
            var (along, offset) = (path[i] - path[i - 1], point - path[i - 1]);
            // The nearest place on the piece, held between its ends. Neighbouring points must
            // differ, as a piece without length gives 0 / 0, and that NaN would carry through to
            // the result.
            var share = Math.Clamp(Vector2.Dot(offset, along) / along.LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, (offset - along * share).LengthSquared());
        }
        return MathF.Sqrt(nearest);
    }
}
