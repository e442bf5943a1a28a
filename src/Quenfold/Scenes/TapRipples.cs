/*
 * Puts a feedback controller on a canvas of its own and hands it Ripple as the template from which
 * ripples are made, each under the parent that is passed in.
 */
using OM.Tevra.UI.TapFeedback;
using Quenfold.Art;

namespace Quenfold.Scenes;

/// <summary>A ring that spreads from every press.</summary>
public static class TapRipples
{
    /// <summary>Over the HUD and its panels.</summary>
    const int SortOrder = 50;

    public static TapFeedbackController Build() =>
        Canvas.Create("Tap ripples", SortOrder).Add(new TapFeedbackController
        {
            animationTime = 0.45f,
            size = 96,
            timeCurve = Ease.OutQuad,
            particleColor = Palette.Ivory,
            particleTemplate = Ripple,
        });

    static SceneObject Ripple(Transform? parent)
    {
        var ripple = new SceneObject("Ripple", parent, new UiRect());
        // Each ripple gets its own finish, so that ripples shown together share no material.
        ripple.Add(new Image { Material = new RippleFinish() });
        ripple.Add(new TapFeedback());
        return ripple;
    }
}
