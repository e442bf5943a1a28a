namespace Quenfold.Engine.Geometry;

/// <summary>An upright rectangle, y up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static readonly Rect Unit = new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);
    public static Rect Sized(float width, float height) => Around(Vector2.Zero, new Vector2(width, height));

    /// <summary>The point at a share of the width and height: (0, 0) is the bottom left corner.</summary>
    public Vector2 At(Vector2 share) => Min + Size * share;

    /// <summary>The part that <paramref name="shares"/> would cut from the unit square.</summary>
    public Rect Part(Rect shares) => new(At(shares.Min), At(shares.Max));

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));
    public Rect Moved(float x, float y) => new(Min + new Vector2(x, y), Max + new Vector2(x, y));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
