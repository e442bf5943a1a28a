namespace Quenfold.Engine.Drawing;

/// <summary>A picture with a size in the world.</summary>
/// <param name="Pivot">The point that it stands on, as a share of its width and height.</param>
public sealed record Sprite(Picture Picture, Vector2 Pivot, float PixelsPerUnit)
{
    public Plate Plate
    {
        get
        {
            var size = new Vector2(Picture.Width, Picture.Height) / PixelsPerUnit;
            return new Plate(new Rect(-Pivot * size, (Vector2.One - Pivot) * size)) { Picture = Picture };
        }
    }
}

public sealed class SpriteView : Visual
{
    public required Sprite Sprite { get; set; }

    protected internal override void Draw(Painter painter) => painter.Fill(Sprite.Plate, Color.White);
}
