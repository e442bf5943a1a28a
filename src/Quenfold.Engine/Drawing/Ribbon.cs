namespace Quenfold.Engine.Drawing;

/// <summary>A band through points of the world that always shows its face.</summary>
public abstract class Ribbon : Visual
{
    /// <summary>
    /// So much longer than the piece drawn of it that only its sides have edges, and pieces join unseen.
    /// </summary>
    static readonly Plate Band = new(Rect.Sized(1000, 2));

    public float Width { get; init; } = 0.1f;

    /// <summary>The share of the width that is left at the last point.</summary>
    public float EndWidth { get; init; } = 1;

    /// <summary>From the first point to the last.</summary>
    public ColorRamp Colors { get; set; } = Color.White;

    private protected void Draw(Painter painter, List<Vector3> points)
    {
        if (points.Count < 2)
            return;

        var from = JointAt(painter, points, 0);
        for (var i = 1; i < points.Count; i++)
        {
            var to = JointAt(painter, points, i);
            if (float.IsFinite(from.Side.X + to.Side.X))
                painter.Add(Piece(from, to));
            from = to;
        }
    }

    Joint JointAt(Painter painter, List<Vector3> points, int index)
    {
        var share = (float)index / (points.Count - 1);
        var middle = painter.OnScreen(points[index]);
        var across = Vector3.Transform(Vector3.UnitX, painter.Facing) * Width * float.Lerp(1, EndWidth, share) / 2;
        var radius = Vector2.Distance(middle, painter.OnScreen(points[index] + across));
        var along = Vector2.Normalize(
            painter.OnScreen(points[Math.Min(index + 1, points.Count - 1)])
            - painter.OnScreen(points[Math.Max(index - 1, 0)]));

        // Half a pixel more on each side is the room in which the edge fades.
        return new Joint(middle, new Vector2(-along.Y, along.X) * (radius + 0.5f), radius, Colors.At(share));
    }

    static Quad Piece(Joint from, Joint to)
    {
        var pixelSize = 2 / Math.Max(from.Radius + to.Radius, 1);
        return new Quad
        {
            Plate = Band,
            Bounds = Rect.Sized(1, 2 + pixelSize),
            PixelSize = pixelSize,
            Colors = new Gradient(from.Color, to.Color, from.Color, to.Color),
            BottomLeft = InClipSpace(from.Middle - from.Side),
            BottomRight = InClipSpace(to.Middle - to.Side),
            TopLeft = InClipSpace(from.Middle + from.Side),
            TopRight = InClipSpace(to.Middle + to.Side),
        };
    }

    static Vector3 InClipSpace(Vector2 fromScreenMiddle) => new(fromScreenMiddle / Display.Size * 2, 1);

    readonly record struct Joint(Vector2 Middle, Vector2 Side, float Radius, Color Color);
}

/// <summary>A line through given points of the world.</summary>
public sealed class LineView : Ribbon
{
    public List<Vector3> Points { get; init; } = [];

    protected internal override void Draw(Painter painter) => Draw(painter, Points);
}

/// <summary>A line from its object back along the way that it has lately come.</summary>
public sealed class Trail : Ribbon
{
    readonly List<Vector3> points = [];
    readonly List<double> passedAt = [];

    /// <summary>How long a point of the way stays, in game time.</summary>
    public float Seconds { get; init; } = 0.5f;

    protected override void OnDisable()
    {
        points.Clear();
        passedAt.Clear();
    }

    protected internal override void OnAfterFrame()
    {
        if (points.Count == 0 || points[0] != Transform.Position)
        {
            points.Insert(0, Transform.Position);
            passedAt.Insert(0, Clock.Time);
        }
        while (points.Count > 1 && Clock.Time - passedAt[^1] > Seconds)
        {
            points.RemoveAt(points.Count - 1);
            passedAt.RemoveAt(passedAt.Count - 1);
        }
    }

    protected internal override void Draw(Painter painter) => Draw(painter, points);
}
