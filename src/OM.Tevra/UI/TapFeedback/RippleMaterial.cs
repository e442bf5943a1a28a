namespace OM.Tevra.UI.TapFeedback;

/// <summary>The look of a ripple. Its colour and its radius are driven by the <see cref="TapFeedback"/>.</summary>
public abstract class RippleMaterial() : Material(Color.White)
{
    /// <summary>How far the ripple has spread, from 0 to 1.</summary>
    public float R { get; set; }
}
