namespace Quenfold.Engine.UI;

/// <summary>
/// A canvas laid out for a screen of <paramref name="ReferenceSize"/>, scaled with the real screen's width (a height
/// weight of 0), its height (1), or a blend of the two in between.
/// </summary>
public sealed record CanvasScaling(Vector2 ReferenceSize, float HeightWeight)
{
    /// <summary>Pixels to a layout unit.</summary>
    public float ScaleFor(Vector2 screen) => MathF.Pow(2, float.Lerp(
        MathF.Log2(screen.X / ReferenceSize.X), MathF.Log2(screen.Y / ReferenceSize.Y), HeightWeight));
}
