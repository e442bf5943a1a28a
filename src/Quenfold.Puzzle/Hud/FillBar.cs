/*
 * Shows progress as a share of maxValue on an image that blends from a start colour on the left to
 * an end colour on the right. SetupFillBar sets the range and direction, then ChangeFillBar and
 * SetFillBar store the new amount and pass it to UpdateFillBar, which animates the image.
 * OnComplete is called at the end of an animation whose amount reaches maxValue.
 */
using OM.Tevra.Storage;

namespace Quenfold.Puzzle.Hud;

/// <summary>A progress bar between the numbers of this level and the next.</summary>
public sealed class FillBar : Component
{
    static readonly int TopLeftColor = CornerMaterial.IdOf("_TopLeftColor");
    static readonly int TopRightColor = CornerMaterial.IdOf("_TopRightColor");
    static readonly int BottomLeftColor = CornerMaterial.IdOf("_BottomLeftColor");
    static readonly int BottomRightColor = CornerMaterial.IdOf("_BottomRightColor");

    public Action? OnComplete { get; set; }
    public required Image fillImage { get; init; }
    public required Label levelText { get; init; }
    public required Label levelNextText { get; init; }
    public float startFillAmount { get; set; }
    public float endFillAmount { get; set; } = 1;
    public Color startColor { get; init; } = new(1, 0, 0);
    public Color endColor { get; init; } = new(0, 1, 0);
    public Curve animationCurve { get; init; } = Ease.Linear;

    /// <summary>The amount that fills the bar.</summary>
    public float maxValue { get; private set; } = 1;

    /// <summary>
    /// Kept as given, without clamping, so it can pass maxValue or drop below 0 while the drawn bar
    /// stops at its end.
    /// </summary>
    public float currentAmount { get; private set; }

    public void Setup()
    {
        var material = new CornerMaterial();
        material[TopLeftColor] = material[BottomLeftColor] = startColor;
        material[TopRightColor] = material[BottomRightColor] = endColor;
        fillImage.Material = material;
        fillImage.FillAmount = startFillAmount;
    }

    /// <summary>
    /// A reversed bar starts full and drains as the amount grows; OnComplete then comes when it is
    /// empty.
    /// </summary>
    public void SetupFillBar(float maxFill, bool isReverse)
    {
        (startFillAmount, endFillAmount) = isReverse ? (1, 0) : (0, 1);
        (maxValue, currentAmount) = (maxFill, 0);
        fillImage.FillAmount = startFillAmount;
    }

    public void ChangeFillBar(float value, float time) => SetFillBar(currentAmount + value, time);
    public void SetFillBar(float value, float time) => UpdateFillBar(currentAmount = value, time);
    public void Fill() => SetFillBar(1, 1);

    /// <summary>
    /// Draws a value without storing it: a later ChangeFillBar still counts from currentAmount.
    /// </summary>
    public void UpdateFillBar(float value, float time)
    {
        // Guards the division below. Nothing is drawn and OnComplete is not called, though
        // SetFillBar has already stored the amount.
        if (maxValue == 0)
            return;

        // With a maxValue of 20, a value of 5 gives 0.25, which fills a normal bar to 0.25 and a
        // reversed one to 0.75. The share is clamped only for drawing, so 25 still counts as
        // complete.
        var target = value / maxValue;
        fillImage.CompleteTweens(silently: true);
        fillImage.FillTo(float.Lerp(startFillAmount, endFillAmount, Math.Clamp(target, 0, 1)), time)
            .WithEase(animationCurve)
            .WhenDone(target >= 1 ? () => OnComplete?.Invoke() : null);
    }

    protected override void OnCreate()
    {
        Setup();
        levelText.Text = $"{PlayerPrefKeys.CurrentLevel}";
        levelNextText.Text = $"{PlayerPrefKeys.CurrentLevel + 1}";
    }
}
