namespace Quenfold.CandyGrid.View;

/// <summary>Sizes the orthographic camera on its object so that the board fits the screen's game area.</summary>
public sealed class ScaleToFitGridBackground : Component
{
    Camera? cam;

    public required Image? gridBackground { get; init; }

    /// <summary>Its anchors mark the part of the screen that is left for the board.</summary>
    public required UiRect? gameArea { get; init; }

    public CameraFitMargins margins { get; init; }
    public bool fitEveryFrame { get; init; }

    // No frames run while the window is resized out of focus.
    protected override void OnEnable() => Display.Changed += KeepFitting;
    protected override void OnDisable() => Display.Changed -= KeepFitting;
    protected override void OnFrame() => KeepFitting();

    protected override void OnFirstFrame()
    {
        if (gridBackground is null)
            Log.Error("ScaleToFitBackground : Couldn't find gridBackground. Has it been assigned in the inspector?");
        if (gameArea is null)
            Log.Error("ScaleToFitBackground : Couldn't find gameArea. Has it been assigned in the inspector?");

        cam = this.Get<Camera>();
        ScaleCameraToFitBackground();
    }

    void KeepFitting()
    {
        if (fitEveryFrame)
            ScaleCameraToFitBackground();
    }

    /// <summary>The bands outside the game area are measured at the present size, so each call comes closer.</summary>
    void ScaleCameraToFitBackground()
    {
        if (cam is not { FlatHalfHeight: { } size } || gridBackground is null || gameArea is null)
            return;

        var shape = new Vector2(Display.Aspect, 1);
        var bands = size * shape * (gameArea.AnchorMin + Vector2.One - gameArea.AnchorMax);
        var needed = (gridBackground.Rect.Size / 2 + new Vector2(margins.horizontal, margins.vertical) + bands) / shape;
        cam.FlatHalfHeight = Math.Max(needed.X, needed.Y);
    }

    /// <summary>World units kept free on each side of the background.</summary>
    public readonly record struct CameraFitMargins(float horizontal, float vertical);
}
