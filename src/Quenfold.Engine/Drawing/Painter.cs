using System.Runtime.InteropServices;

namespace Quenfold.Engine.Drawing;

/// <summary>Turns plates into the quads of one frame.</summary>
public sealed class Painter
{
    const float NearestDepth = 0.05f;

    readonly List<Quad> quads = [];
    Matrix4x4 worldToClip, toWorld, toClip;
    MeshWarp[] warps = [];
    Vector2 halfScreen;
    int strips;

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    /// <summary>The rotation that makes a plate face the viewer.</summary>
    public Quaternion Facing { get; private set; }

    /// <summary>Sets the plane of the plates that follow.</summary>
    public void Place(in Matrix4x4 planeToWorld, MeshWarp[]? bentBy = null)
    {
        toWorld = planeToWorld;
        toClip = planeToWorld * worldToClip;
        warps = bentBy ?? [];
        strips = 1;
        foreach (var warp in warps)
            strips = warp.factor == 0 ? strips : Math.Max(strips, warp.Strips);
    }

    public void Fill(in Plate plate, in Gradient colors)
    {
        var size = plate.Area.Size;
        var pixelSize = PixelSizeAt(plate.Area.Centre);
        if (colors.IsInvisible || size.X <= 0 || size.Y <= 0 || !float.IsFinite(pixelSize))
            return;

        var roundest = Math.Min(size.X, size.Y) / 2;
        var corners = new Corners(Math.Min(plate.Corners.Left, roundest), Math.Min(plate.Corners.Right, roundest));
        var quad = new Quad { Plate = plate with { Corners = corners }, PixelSize = pixelSize };
        var bounds = plate.Area.Grown((plate.Softness + pixelSize) / 2);
        if (strips == 1)
        {
            Add(ref quad, bounds, colors);
            return;
        }

        for (var i = 0; i < strips * strips; i++)
        {
            var cell = new Vector2(i % strips, i / strips);
            var shares = new Rect(cell / strips, (cell + Vector2.One) / strips);
            Add(ref quad, bounds.Part(shares), colors.Part(shares));
        }
    }

    /// <summary>Writes one line with its pen starting at <paramref name="pen"/> on the base line.</summary>
    /// <param name="swell">Fattens the letters, for outlines; at most about an eighth of the size.</param>
    public void Write(ReadOnlySpan<char> line, Font font, float size, Vector2 pen, Color color, float swell = 0)
    {
        foreach (var letter in line)
        {
            var glyph = font[letter];
            var area = new Rect(pen + glyph.Area.Min * size, pen + glyph.Area.Max * size);
            if (glyph.Stencil is not null)
                Fill(new Plate(area) { Stencil = glyph.Stencil, Swell = swell }, color);
            pen.X += glyph.Advance * size;
        }
    }

    internal void Clear()
    {
        quads.Clear();
        halfScreen = Display.Size / 2;
    }

    internal void LookThrough(Camera camera) => (worldToClip, Facing) = (camera.ToClip, camera.Transform.Rotation);

    /// <summary>From now on the world is the screen, in pixels.</summary>
    internal void LookAtScreen()
    {
        worldToClip = Matrix4x4.CreateScale(new Vector3(Vector2.One / halfScreen, 0));
        worldToClip.Translation = new Vector3(-1, -1, 0);
        Facing = Quaternion.Identity;
    }

    internal void Add(in Quad quad) => quads.Add(quad);

    /// <summary>In pixels from the screen's middle; not finite for a point behind the camera.</summary>
    internal Vector2 OnScreen(Vector3 world)
    {
        var clip = Vector4.Transform(world, worldToClip);
        return clip.W < NearestDepth ? Vector2.NaN : clip.AsVector2() / clip.W * halfScreen;
    }

    void Add(ref Quad quad, Rect bounds, in Gradient colors)
    {
        quad.Bounds = bounds;
        quad.Colors = colors;
        quad.BottomLeft = Project(bounds.Min.X, bounds.Min.Y);
        quad.BottomRight = Project(bounds.Max.X, bounds.Min.Y);
        quad.TopLeft = Project(bounds.Min.X, bounds.Max.Y);
        quad.TopRight = Project(bounds.Max.X, bounds.Max.Y);
        quads.Add(quad);
    }

    Vector3 Project(float x, float y)
    {
        var clip = strips == 1
            ? Vector4.Transform(new Vector2(x, y), toClip)
            : Vector4.Transform(Bend(Vector3.Transform(new Vector3(x, y, 0), toWorld)), worldToClip);
        return new Vector3(clip.X, clip.Y, clip.W);
    }

    Vector3 Bend(Vector3 point)
    {
        foreach (var warp in warps)
            point = warp.factor == 0 ? point : warp.Bend(point);
        return point;
    }

    /// <summary>Not finite for a plate that is behind the camera, seen edge-on or scaled to nothing.</summary>
    float PixelSizeAt(Vector2 point)
    {
        var clip = Vector4.Transform(point, toClip);
        if (clip.W < NearestDepth)
            return float.NaN;

        var seen = clip.AsVector2() / clip.W;
        var alongX = (toClip.X.AsVector2() - seen * toClip.M14) * halfScreen;
        var alongY = (toClip.Y.AsVector2() - seen * toClip.M24) * halfScreen;
        return clip.W / MathF.Sqrt(Math.Abs(alongX.X * alongY.Y - alongX.Y * alongY.X));
    }
}
