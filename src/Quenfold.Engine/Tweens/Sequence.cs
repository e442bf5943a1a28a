namespace Quenfold.Engine.Tweens;

/// <summary>
/// Tweens, pauses and calls on one time line. Each step takes its start value when its turn first comes.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Step> steps = [];
    float lastStart;
    int currentLoop;

    public Sequence() : base(0) => Curve = Ease.Linear;

    /// <summary>Plays the tween after everything so far.</summary>
    public Sequence Then(Tween tween) => At(Duration, tween);

    /// <summary>Calls back after everything so far.</summary>
    public Sequence Then(Action call) => Then(After(0, call));

    /// <summary>Plays the tween together with the step added last.</summary>
    public Sequence Alongside(Tween tween) => At(lastStart, tween);

    public Sequence Pause(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence At(float time, Tween tween)
    {
        if (float.IsInfinity(tween.Length))
            throw new ArgumentException("An endless tween cannot be a step of a sequence.", nameof(tween));

        tween.IsInSequence = true;
        lastStart = time;
        var step = new Step(time + tween.Delay, tween);
        steps.Insert(steps.FindLastIndex(earlier => earlier.Start <= step.Start) + 1, step);
        Duration = Math.Max(Duration, step.Start + tween.Length);
        return this;
    }

    private protected override void Show(float share, int loop, bool skipping)
    {
        // A long frame may pass the end of a loop, whose last steps must still happen.
        for (; currentLoop < loop && IsActive; currentLoop++)
        {
            if (!RunsBackwards(currentLoop))
                PlayTo(Duration, skipping);
            if (!RunsBackwards(currentLoop + 1))
                RewindTo(0);
        }

        if (RunsBackwards(loop))
            RewindTo(Curve(share) * Duration);
        else
            PlayTo(Curve(share) * Duration, skipping);
    }

    void PlayTo(float time, bool skipping)
    {
        for (var i = 0; i < steps.Count && steps[i].Start <= time && IsActive; i++)
        {
            var step = steps[i];
            if (step.IsDone || !step.Tween.IsActive)
                continue;

            step.IsDone = time >= step.Start + step.Tween.Length;
            step.Tween.Seek(step.IsDone ? step.Tween.Length : time - step.Start, skipping);
            if (step.IsDone && !skipping)
                step.Tween.AnnounceEnd();
        }
    }

    void RewindTo(float time)
    {
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            var step = steps[i];
            if (!step.Tween.HasBegun || time > step.Start + step.Tween.Length)
                continue;

            step.IsDone = false;
            step.Tween.Seek(Math.Max(time - step.Start, 0), skipping: true);
        }
    }

    sealed record Step(float Start, Tween Tween)
    {
        public bool IsDone { get; set; }
    }
}
