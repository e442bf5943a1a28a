using OM.Tevra.Patterns;

namespace OM.Tevra.UI.Messages;

/// <summary>A panel that covers the screen, with a spinning image, while the player has to wait.</summary>
public sealed class BlockerUI : Singleton<BlockerUI>
{
    Tween? imgTween;

    public required SceneObject panel { get; init; }
    public required Transform imgLoading { get; init; }

    /// <summary>Degrees a second, up to 180 either way.</summary>
    public required float speed { get; init; }

    public void SetBlockerPanelActive(bool value)
    {
        panel.IsActive = value;
        imgTween?.Kill();
        if (!value)
            return;

        // From wherever the last spin stopped, the turn to the same angle would have another speed.
        imgLoading.LocalRotation = Quaternion.Identity;
        imgTween = imgLoading.RotateTo(new Vector3(0, 0, speed), 1)
            .WithEase(Ease.Linear)
            .WithLoops(Tween.Forever, LoopKind.Incremental)
            .WithTarget(SceneObject);
    }
}
