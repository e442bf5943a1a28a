namespace OM.Tevra.Utilities;

public static partial class TweenExtension
{
    /// <summary>Drives the alpha alone, from what it is now; the graphic is the tween's target.</summary>
    public static Tween DOAlpha(this Graphic graphic, float alpha, float duration)
    {
        var from = graphic.Alpha;
        return Tween.Value(() => from, value => graphic.Alpha = value, alpha, duration).WithTarget(graphic);
    }
}
