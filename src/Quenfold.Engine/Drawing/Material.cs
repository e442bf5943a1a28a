namespace Quenfold.Engine.Drawing;

/// <summary>How a plate is coloured. A subclass may paint something else in the plate's place.</summary>
public class Material(Color color)
{
    public Color Color { get; set; } = color;

    /// <summary>When set, it fills every plate that this material paints.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Where the picture starts, in widths and heights of it.</summary>
    public Vector2 PictureOffset { get; set; }

    /// <summary>A material of one's own, to change without touching the others that share this one.</summary>
    public Material Copy() => (Material)MemberwiseClone();

    /// <param name="tint">The colours of the image or mesh part itself.</param>
    public virtual void Paint(Painter painter, in Plate plate, in Gradient tint) => painter.Fill(
        Picture is null
            ? plate
            : plate with { Picture = Picture, Source = plate.Source.Moved(PictureOffset.X, PictureOffset.Y) },
        tint * Color);
}
