using OM.Tevra.Startup;

namespace OM.Tevra.UI.TapFeedback;

/// <summary>Plays a ripple wherever the pointer is pressed, from a fixed ring of them. It stands on a canvas.</summary>
public sealed class TapFeedbackController : Component
{
    const int RingSize = 10;

    readonly Queue<TapFeedback> particleQueue = [];

    public float animationTime { get; set; } = 1;
    public float size { get; set; } = 300;
    public required Curve timeCurve { get; set; }
    public required Color particleColor { get; set; }

    /// <summary>Carries a <see cref="TapFeedback"/>.</summary>
    public required Template particleTemplate { get; init; }

    /// <summary>Plays the ripple that has rested longest at a screen point.</summary>
    public void PlayParticle(Vector3 position)
    {
        var ripple = particleQueue.Dequeue();
        particleQueue.Enqueue(ripple);
        ripple.PlayParticle(position);
    }

    /// <summary>Passes the present colour, curve, time and size on to every ripple.</summary>
    public void UpdateParticles()
    {
        foreach (var ripple in particleQueue)
            ripple.InitParticle(particleColor, timeCurve, animationTime, size);
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < RingSize; i++)
        {
            var copy = Stage.Instantiate(particleTemplate, Transform);
            copy.IsActive = false;
            particleQueue.Enqueue(copy.Get<TapFeedback>()!);
        }
        UpdateParticles();
    }

    protected override void OnFrame()
    {
        if (Pointer.WentDown && !LevelManager.IsLevelPlaying)
            PlayParticle(new Vector3(Pointer.Position, 0));
    }
}
