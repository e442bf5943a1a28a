namespace Quenfold.Engine.UI;

/// <summary>A plate that fills its rectangle: a panel, a bar, an icon or a picture.</summary>
public sealed class Image : Graphic
{
    public Corners Corners { get; set; }

    /// <inheritdoc cref="Plate.Rim"/>
    public float Rim { get; set; }

    /// <inheritdoc cref="Plate.Softness"/>
    public float Softness { get; set; }

    public Stencil? Stencil { get; set; }

    public Picture? Picture { get; set; }

    /// <inheritdoc cref="Plate.Source"/>
    public Rect Source { get; set; } = Geometry.Rect.Unit;

    /// <summary>Multiplies the colour.</summary>
    public Gradient Shading { get; set; } = Color.White;

    /// <summary>The share of its width that is shown, from the left.</summary>
    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public Material? Material { get; set; }

    protected internal override void Draw(Painter painter)
    {
        var plate = new Plate(Rect.Area)
        {
            Corners = Corners,
            Rim = Rim,
            Softness = Softness,
            Stencil = Stencil,
            Picture = Picture,
            Source = Source,
        }.Part(new Rect(Vector2.Zero, new Vector2(FillAmount, 1)));

        if (Material is null)
            painter.Fill(plate, Shading * Color);
        else
            Material.Paint(painter, plate, Shading * Color);
    }
}
