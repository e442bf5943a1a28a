namespace OM.Tevra.UI.Loaders;

/// <summary>Slides the first of its child dots along the row and back while the others hop out of its way.</summary>
public sealed class LoadingSphereAnimation : Component
{
    const float HopHeight = 100;

    readonly List<UiRect> rectTransforms = [];
    readonly List<Image> rectTransformImages = [];
    readonly List<Vector2> rectTransformStartPos = [];
    float maxDistance;

    /// <summary>Hops a second.</summary>
    public float speed { get; init; } = 5;

    public required Color startColor { get; init; }
    public required Color endColor { get; init; }

    protected override void OnCreate()
    {
        foreach (var dot in Transform.Children.Cast<UiRect>())
        {
            rectTransforms.Add(dot);
            rectTransformStartPos.Add(dot.AnchoredPosition);
            rectTransformImages.Add(dot.Get<Image>()!);
        }
        maxDistance = rectTransformStartPos[^1].X - rectTransformStartPos[0].X;
    }

    protected override void OnFirstFrame() => StartRoutine(Animate());

    protected override void OnFrame()
    {
        for (var i = 0; i < rectTransforms.Count; i++)
        {
            var toGo = rectTransformStartPos[^1].X - rectTransforms[i].AnchoredPosition.X;
            var share = maxDistance == 0 ? 1 : Math.Clamp(toGo / maxDistance, 0, 1);
            rectTransformImages[i].Color = Color.Lerp(endColor, startColor, share);
        }
    }

    IEnumerator<Wait> Animate()
    {
        var count = rectTransforms.Count;
        while (true)
        {
            yield return Wait.NextFrame;

            rectTransforms[0].SlideTo(rectTransformStartPos[^1], count / speed);
            for (var i = 1; i < count; i++)
                yield return Hop(rectTransforms[i], rectTransformStartPos[i - 1], HopHeight);

            rectTransforms[0].SlideTo(rectTransformStartPos[0], count / speed);
            for (var i = count - 1; i > 0; i--)
                yield return Hop(rectTransforms[i], rectTransformStartPos[i], -HopHeight);
        }
    }

    Wait Hop(UiRect dot, Vector2 anchoredPosition, float height)
    {
        var landing = dot.LocalPosition + new Vector3(anchoredPosition - dot.AnchoredPosition, 0);
        return Wait.For(dot.JumpTo(landing, height, jumps: 1, 1 / speed));
    }
}
