/*
 * Animates one ripple by driving the radius of a material that it alone owns. OnCreate makes that
 * material, so it has to run before InitParticle or PlayParticle, which lead to writes on it.
 * PlayParticle starts Spread, which raises the radius frame by frame and switches the object off
 * at the end.
 */
namespace OM.Tevra.UI.TapFeedback;

/// <summary>One ripple. Its object carries an image with a <see cref="RippleMaterial"/>.</summary>
public sealed class TapFeedback : Component
{
    public static readonly Color defaultTint = new(0.94f, 0.58f, 0.34f);

    RippleMaterial _material = null!;
    float _animationTime = 0.4f;
    float _currentTime;
    Color _color = defaultTint;
    Curve _timeCurve = Ease.Linear;

    UiRect _rectTransform => (UiRect)Transform;

    public void InitParticle(Color color, Curve curve, float animationTime, float length)
    {
        (_color, _timeCurve) = (color, curve);
        InitParticle(animationTime, length);
    }

    public void InitParticle(float animationTime, float length)
    {
        _animationTime = animationTime;
        _rectTransform.Size = new Vector2(length);
        ResetMaterialVariables();
    }

    /// <summary>Plays at a screen point, from the start even if it was still running.</summary>
    public void PlayParticle(Vector3 position)
    {
        _rectTransform.Position = position;
        this.SetActive(true);
        StopAllRoutines();
        StartRoutine(Spread());
    }

    public void ResetMaterialVariables() => (_material.R, _material.Color) = (0, _color);

    protected override void OnCreate()
    {
        if (this.Get<Image>() is not { Material: RippleMaterial shared } image)
            throw new InvalidOperationException($"\"{SceneObject}\" has no image with a ripple material.");

        // Copied, because ripples that shared one material would all spread and change colour
        // together.
        image.Material = _material = (RippleMaterial)shared.Copy();
        ResetMaterialVariables();
    }

    IEnumerator<Wait> Spread()
    {
        for (_currentTime = 0; _currentTime < _animationTime;)
        {
            _currentTime += Clock.Delta;
            // The last frame can overshoot: with 0.4 seconds, 0.39 plus 0.02 gives 1.025, which is
            // capped so that the curve gets no input above 1.
            _material.R = _timeCurve(Math.Min(_currentTime / _animationTime, 1));
            yield return Wait.NextFrame;
        }

        _material.R = 0;
        this.SetActive(false);
    }
}
