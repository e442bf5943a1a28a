namespace Quenfold.Engine.Drawing;

/// <summary>A picture with a size in the world.</summary>
/// <param name="Pivot">The point that it stands on, as a share of its width and height.</param>
public sealed record Sprite(Picture Picture, Vector2 Pivot, float PixelsPerUnit)
{
    public Plate Plate
    {
        get
        {
            var pixels = new Vector2(Picture.Width, Picture.Height);
            var size = pixels / PixelsPerUnit;

            // A picture repeats, so its outermost half pixels would blend with the opposite side.
            var margin = new Vector2(0.5f) / pixels;
            return new Plate(new Rect(-Pivot * size, (Vector2.One - Pivot) * size))
            {
                Picture = Picture,
                Source = new Rect(margin, Vector2.One - margin),
            };
        }
    }
}

public sealed class SpriteView : Visual
{
    public required Sprite Sprite { get; set; }

    protected internal override void Draw(Painter painter) => painter.Fill(Sprite.Plate, Color.White);
}
