namespace OM.Tevra.Developer;

/// <summary>A hand for recordings, which shrinks while the pointer is pressed.</summary>
public sealed class HandInputController : Component
{
    const float PressedScale = 0.75f, Seconds = 0.25f;

    protected override void OnFrame()
    {
        if (Pointer.WentDown)
            ScaleTo(PressedScale);
        if (Pointer.WentUp)
            ScaleTo(1);
    }

    void ScaleTo(float scale)
    {
        Transform.CompleteTweens();
        Transform.ScaleTo(scale, Seconds);
    }
}
