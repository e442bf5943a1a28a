using Quenfold.Art;

namespace Playtest.Gallery.Utilities;

/// <summary>A small world that is seen within a page's area, and the props that stand in it.</summary>
sealed class Diorama : Component
{
    /// <summary>The layout units that one unit of the world takes up at a depth of 1.</summary>
    const float FocalLength = 1000;

    const int FloorOrder = -2, MarkOrder = -1;

    public required UiRect Area { get; init; }

    /// <summary>At a distance of 20, the area is ten units wide.</summary>
    public static Camera Create(PageFrame frame, Vector3 from, Vector3 towards)
    {
        // The page's own canvas lies over the world, so the well moves behind it.
        var ground = Canvas.Create("Ground", sortOrder: -1)
            .AddRect("Area", frame.Area.Size, frame.Area.AnchoredPosition);
        frame.AddWell().Transform.SetParent(ground, keepWorldPlacement: false);

        var camera = new SceneObject("Camera").Add(new Camera());
        (camera.Transform.Position, camera.Transform.Forward) = (from, towards - from);
        camera.Add(new Diorama { Area = frame.Area });
        return camera;
    }

    /// <summary>A board at height 0 that the pointer can hit.</summary>
    public static void AddFloor(float width, float depth)
    {
        var board = new Plate(Rect.Sized(width, depth)) { Corners = 0.6f };
        var parts = new List<MeshPart> { MeshPart.Lying(board, 0) };
        for (var x = 1 - width / 2; x < width / 2; x++)
        {
            for (var z = 1 - depth / 2; z < depth / 2; z++)
                parts.Add(MeshPart.Lying(Dot(new Vector2(x, z), 0.14f), 0, slot: 1));
        }

        var floor = new SceneObject("Floor");
        floor.Add(new HitBox { Size = new Vector3(width - 1, 0.01f, depth - 1) });
        floor.Add(new MeshView
        {
            Mesh = new Mesh([.. parts]),
            Materials = [new SlabFinish(0.35f) { Color = Palette.Ivory }, new Material(Palette.Sand)],
            Order = FloorOrder,
        });
    }

    /// <summary>An upright tile with a symbol, standing on its object's place.</summary>
    public static MeshView AddTile(ISceneMember holder, Color color, Stencil symbol, float size = 1)
    {
        var area = Rect.Sized(size, size).Moved(0, size * 0.58f);
        return holder.Add(new MeshView
        {
            Mesh = new Mesh(
                new MeshPart(new Plate(area) { Corners = size * 0.24f }, Matrix4x4.Identity),
                new MeshPart(new Plate(area.Grown(-size * 0.18f)) { Stencil = symbol }, Matrix4x4.Identity, Slot: 1)),
            Materials = [new SlabFinish(size * 0.08f) { Color = color }, new Material(Color.White)],
        });
    }

    /// <summary>A ring that lies on the floor.</summary>
    public static Transform AddMark(Color color) => new SceneObject("Mark").Add(new MeshView
    {
        Mesh = new Mesh(MeshPart.Lying(Dot(Vector2.Zero, 1) with { Rim = 0.16f }, 0)),
        Materials = [new Material(color)],
        Order = MarkOrder,
    }).Transform;

    public static Plate Dot(Vector2 centre, float size) =>
        new(Rect.Around(centre, new Vector2(size))) { Corners = Corners.Round };

    public static SceneObject? UnderPointer(Camera camera) =>
        HitBoxes.Cast(camera.RayThrough(Pointer.Position), float.MaxValue, LayerMask.All)?.Collider.SceneObject;

    protected override void OnEnable() => Fit();
    protected override void OnFrame() => Fit();

    void Fit()
    {
        var halfHeight = Display.Size.Y / Display.Scale / 2;
        var camera = this.Get<Camera>()!;
        camera.FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(halfHeight / FocalLength));
        camera.Shift = Area.AnchoredPosition / halfHeight;
    }
}
