namespace OM.Tevra.Utilities;

public static partial class UsefulFunctions
{
    /// <summary>The engine keeps it at hand, and looks again once it has gone.</summary>
    public static Camera? MainCamera => Camera.Main;

    /// <summary>Where the main camera shows an object, in layout units from the middle of a canvas.</summary>
    public static Vector2 WorldToCanvasPosition(Transform t, Canvas c)
    {
        var viewport = CameraOrMain().WorldToScreen(t.Position).AsVector2() / Display.Size;
        return (viewport - Anchor.Centre) * c.Rect.Size;
    }
}
