namespace Quenfold.Engine.UI;

/// <summary>Something drawn within a <see cref="UiRect"/>, on a canvas or in the world.</summary>
public abstract class Graphic : Visual
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>A press on it reaches nothing behind it, however transparent it is.</summary>
    public bool BlocksPointer { get; set; }

    public UiRect Rect => (UiRect)Transform;
}
