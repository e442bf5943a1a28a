using OM.Tevra.UI.TapFeedback;

namespace Quenfold.Art;

/// <summary>Paints a square plate as a ring that thins and fades while it spreads to the plate's edge.</summary>
public sealed class RippleFinish : RippleMaterial
{
    const float FirstShare = 0.25f, FirstRimShare = 0.09f, GlowAlpha = 0.25f;

    public override void Paint(Painter painter, in Plate plate, in Gradient tint)
    {
        var (size, left) = (plate.Area.Size, 1 - Math.Clamp(R, 0, 1));
        var color = tint.TopLeft * Color.WithAlpha(Color.A * MathF.Sqrt(left));
        var disc = new Plate(Rect.Around(plate.Area.Centre, size * float.Lerp(1, FirstShare, left)))
        {
            Corners = Corners.Round,
        };
        painter.Fill(disc, color.WithAlpha(color.A * left * GlowAlpha));
        painter.Fill(disc with { Rim = 1 + size.X * FirstRimShare * left }, color);
    }
}
