namespace Quenfold.Puzzle.Animation;

/// <summary>Scrolls a material's picture, when it is called in every frame.</summary>
public sealed class MaterialOffsetMover : Component
{
    public required Material materialOffset { get; init; }

    /// <summary>Widths of the picture a second.</summary>
    public float offsetX = 5;

    /// <summary>For the caller's own use.</summary>
    public bool isActive;

    public void ChangeMaterialOffset() => materialOffset.PictureOffset -= Vector2.UnitX * offsetX * Clock.Delta;
}
