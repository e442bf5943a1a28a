/*
 * Wraps one property of each subject in a getter and a setter for Tween.Value, which reads the
 * start value only when the tween begins, so steps of a sequence carry on from one another. The
 * target set last is what lets the tween be found by its subject.
 */
namespace Quenfold.Engine.Tweens;

/// <summary>Tweens of graphics, rectangles and materials, each with its subject as its target.</summary>
public static class LookTweens
{
    public static Tween TintTo(this Graphic graphic, Color color, float seconds) =>
        Tween.Value(() => graphic.Color, value => graphic.Color = value, color, seconds).WithTarget(graphic);

    public static Tween TintTo(this Material material, Color color, float seconds) =>
        Tween.Value(() => material.Color, value => material.Color = value, color, seconds).WithTarget(material);

    public static Tween FillTo(this Image image, float amount, float seconds) =>
        Tween.Value(() => image.FillAmount, value => image.FillAmount = value, amount, seconds).WithTarget(image);

    public static Tween SlideTo(this UiRect rect, Vector2 anchoredPosition, float seconds) =>
        Tween.Value(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, anchoredPosition, seconds)
            .WithTarget(rect);
}
