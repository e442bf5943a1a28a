namespace Quenfold.Engine.Tweens;

/// <summary>A canned movement: <paramref name="Pose"/> shows it at a share of its time, from 0 to 1.</summary>
public sealed record Clip(float Seconds, Action<float> Pose, bool Loops = false)
{
    /// <summary>Shows the pose at a time, and returns that time wrapped round or held at the end.</summary>
    internal float Show(float time)
    {
        time = Loops ? time % Seconds : Math.Min(time, Seconds);
        Pose(time / Seconds);
        return time;
    }
}

/// <summary>Plays its clip from the start each time it comes to life, and rests on the clip's last pose.</summary>
public sealed class ClipPlayer : Component
{
    float time;

    public required Clip Clip { get; set; }
    public bool InRealTime { get; init; }

    protected override void OnEnable()
    {
        time = 0;
        Clip.Pose(0);
    }

    protected internal override void OnFrame()
    {
        if (time < Clip.Seconds)
            time = Clip.Show(time + (InRealTime ? Clock.RealDelta : Clock.Delta));
    }
}
