namespace Quenfold.CandyGrid.Model;

/// <summary>A column, counted from the left, and a row, counted from the top.</summary>
public readonly record struct GridPosition(int x, int y)
{
    public static readonly GridPosition Invalid = new(int.MinValue, int.MinValue);

    public static GridPosition operator +(GridPosition a, GridPosition b) => new(a.x + b.x, a.y + b.y);
    public static GridPosition operator -(GridPosition a, GridPosition b) => new(a.x - b.x, a.y - b.y);

    /// <summary>Halves go to the even number.</summary>
    public static GridPosition Nearest(Vector2 point) => new((int)MathF.Round(point.X), (int)MathF.Round(point.Y));
}
