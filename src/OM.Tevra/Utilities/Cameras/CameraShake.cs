using Quenfold.Engine.Cameras;

namespace OM.Tevra.Utilities.Cameras;

/// <summary>Shakes the virtual camera on its object for a while, in game time.</summary>
public sealed class CameraShake : Component
{
    /// <summary>Until the camera's own is found, one that moves nothing.</summary>
    CameraNoise perlin = new();

    float startingIntensity, shakeTimer, shakeTimerTotal;
    Routine? shakeRoutine;

    /// <summary>A shake has run to its end; one that is replaced or disabled does not count.</summary>
    public event Action? OnComplete;

    /// <param name="isSmooth">Whether it fades away, or stops all at once.</param>
    public void Shake(float intensity, float duration, bool isSmooth = true)
    {
        perlin.Strength = startingIntensity = intensity;
        shakeTimer = shakeTimerTotal = duration;
        shakeRoutine?.Stop();
        shakeRoutine = StartRoutine(DieDown(isSmooth));
    }

    public void Shake(float intensity, float frequency, float duration, bool isSmooth = true)
    {
        perlin.Pace = frequency;
        Shake(intensity, duration, isSmooth);
    }

    protected override void OnCreate()
    {
        if (this.Get<CameraNoise>() is { } noise)
            (perlin, noise.Strength) = (noise, 0);
        else
            Log.Error($"\"{SceneObject}\" has no {nameof(CameraNoise)} to shake with.");
    }

    protected override void OnDisable()
    {
        shakeTimer = perlin.Strength = 0;
        shakeRoutine?.Stop();
    }

    IEnumerator<Wait> DieDown(bool isSmooth)
    {
        while (shakeTimer > 0)
        {
            shakeTimer -= Clock.Delta;
            if (isSmooth || shakeTimer <= 0)
                perlin.Strength = startingIntensity * Math.Clamp(shakeTimer / shakeTimerTotal, 0, 1);

            // Waiting for this frame's duration would skip the next frame if that is shorter, and stretch the shake.
            yield return Wait.NextFrame;
        }

        (perlin.Strength, perlin.Pace) = (0, 1);
        OnComplete?.Invoke();
    }
}
