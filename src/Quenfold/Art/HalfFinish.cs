namespace Quenfold.Art;

/// <summary>The paint of a card's half: its colour, and the ink of the symbol on it.</summary>
public sealed class HalfFinish(Color color, Color ink) : Material(color)
{
    public override void Paint(Painter painter, in Plate plate, in Gradient tint) =>
        painter.Fill(plate, tint * (plate.Stencil is null ? Color : ink));
}
