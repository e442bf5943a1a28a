using Quenfold.Puzzle.Taps;
using Quenfold.Puzzle.Zones;

namespace Quenfold.Scenes.Table;

/// <summary>Fits the table into the part of the screen that the interface leaves free, at any window shape.</summary>
public sealed class TableCamera : Component
{
    /// <summary>
    /// From this steep and this far, no line of sight is more than 26 degrees off the vertical. At 30, a stack of seven
    /// layers would begin to hide the centre of the open card behind it.
    /// </summary>
    const float Pitch = 73, DistanceInTableSizes = 3.2f;

    const float NearestDistance = 40;

    /// <summary>In layout units.</summary>
    const float SideMargin = 14, BottomMargin = 30;

    /// <summary>The rotation that turns a label on the table to face the camera.</summary>
    public static readonly Quaternion Facing = Rotations.FromEuler(new Vector3(Pitch, 0, 0));

    public required TableLayout layout { get; init; }
    public required ZoneController zones { get; init; }

    /// <summary>What the interface takes along the top, in layout units.</summary>
    public required float topMargin { get; init; }

    protected override void OnEnable()
    {
        Display.Changed += Fit;
        Fit();
    }

    protected override void OnDisable() => Display.Changed -= Fit;

    void Fit()
    {
        var (camera, ground) = (this.Get<Camera>()!, layout.Ground);
        var distance = Math.Max(Math.Max(ground.Size.X, ground.Size.Y) * DistanceInTableSizes, NearestDistance);
        Transform.Rotation = Facing;
        Transform.Position = new Vector3(ground.Centre.X, 0, ground.Centre.Y) - Transform.Forward * distance;

        // A tap's ray has a fixed length, which must reach the table from any distance.
        camera.RayCeiling = InputController.RayLength / 2f;

        var free = new Rect(
            new Vector2(SideMargin, BottomMargin + Display.ReservedBottom) * Display.Scale,
            Display.Size - new Vector2(SideMargin, topMargin) * Display.Scale);
        var seen = TableAsSeen();
        var pixelsPerUnit = Math.Min(free.Size.X / seen.Size.X, free.Size.Y / seen.Size.Y);
        camera.FieldOfView = 360 * float.AtanPi(Display.Size.Y / 2 / pixelsPerUnit);
        camera.Shift = (free.Centre - seen.Centre * pixelsPerUnit) / Display.Size * 2 - Vector2.One;

        // Height decides what is drawn over what; among equals the nearer card overlaps the farther one.
        camera.SortAxis = new Vector3(0, 1, -1e-4f);

        var offScreen = Vector3.UnitX * (Display.Size.X / 2 / pixelsPerUnit * distance + 2);
        zones.PlaceEnds(layout.RowCentre - offScreen, layout.RowCentre + offScreen);
    }

    /// <summary>The outline of the table's contents on a pane one unit in front of the camera.</summary>
    Rect TableAsSeen()
    {
        Vector2[] corners = [Anchor.BottomLeft, Anchor.BottomRight, Anchor.TopLeft, Anchor.TopRight];
        var points = corners
            .Select(layout.Ground.At)
            .SelectMany(corner => new Vector3[] { new(corner.X, 0, corner.Y), new(corner.X, layout.Height, corner.Y) })
            .Select(Transform.PointToLocal)
            .Select(point => point.AsVector2() / point.Z)
            .ToList();
        return new Rect(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
