namespace Quenfold.Engine.Tweens;

public enum LoopKind { Restart, BackAndForth, Incremental }

/// <summary>
/// A change over time. It plays from the frame after it was made, and takes its start value when it begins. It ends
/// with its scene, unless its target is an object that survives the load.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    readonly long madeInFrame = Clock.Frame;
    Action? done;
    double elapsed;
    int loops = 1;
    bool inRealTime;

    private protected Tween(float duration)
    {
        Duration = Math.Max(duration, 0);
        TweenRunner.Add(this);
    }

    /// <summary>False once it has finished or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    internal object? Target { get; private set; }
    internal string? Id { get; private set; }
    internal float Delay { get; private set; }
    internal bool HasBegun { get; private set; }
    internal bool IsInSequence { get; set; }
    internal float Length => loops == Forever ? float.PositiveInfinity : Duration * loops;

    private protected Curve Curve { get; set; } = Ease.OutQuad;
    private protected LoopKind LoopKind { get; private set; }

    /// <summary>A delayed call. It ignores the time scale.</summary>
    public static Tween After(float seconds, Action call) =>
        Progress(seconds, static _ => { }).InRealTime().WhenDone(call);

    /// <summary>Calls <paramref name="show"/> with the eased progress, from 0 to 1.</summary>
    public static Tween Progress(float seconds, Action<float> show) => new ProgressTween(seconds, () => show);

    /// <param name="begin">Called when the tween begins, to read start values; returns what shows the progress.</param>
    public static Tween Progress(float seconds, Func<Action<float>> begin) => new ProgressTween(seconds, begin);

    public static Tween Value(Func<float> get, Action<float> set, float to, float seconds) =>
        Between(get, set, to, seconds, float.Lerp);

    public static Tween Value(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        Between(get, set, to, seconds, Vector2.Lerp);

    public static Tween Value(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        Between(get, set, to, seconds, Vector3.Lerp);

    public static Tween Value(Func<Color> get, Action<Color> set, Color to, float seconds) =>
        Between(get, set, to, seconds, Color.Lerp);

    public Tween WithEase(Curve curve) => Set(() => Curve = curve);
    public Tween WithDelay(float seconds) => Set(() => Delay = seconds);
    public Tween WithId(string id) => Set(() => Id = id);

    /// <summary>The tween can be found by its target, and dies with it if that is a member of a scene.</summary>
    public Tween WithTarget(object target) => Set(() => Target = target);

    /// <param name="count">Plays in all, or <see cref="Forever"/>. There and back again is two.</param>
    public Tween WithLoops(int count, LoopKind kind = LoopKind.Restart) =>
        Set(() => (loops, LoopKind) = (count < 0 ? Forever : Math.Max(count, 1), kind));

    public Tween InRealTime(bool realTime = true) => Set(() => inRealTime = realTime);
    public Tween WhenDone(Action? callback) => Set(() => done += callback);

    /// <summary>Stops it where it stands, without a callback. Harmless on a finished tween.</summary>
    public void Kill() => IsActive = false;

    /// <summary>
    /// Jumps to the end; a sequence skips the callbacks within it. An endless tween has no end and plays on.
    /// </summary>
    /// <param name="silently">Skips the tween's own callback too.</param>
    public void Complete(bool silently = false)
    {
        if (IsActive && loops != Forever)
            Play(Length, skipping: true, silently);
    }

    internal void Advance(long frame, float delta, float realDelta)
    {
        if (Target is ISceneMember { IsDestroyed: true })
            Kill();
        if (!IsActive || IsInSequence || frame == madeInFrame)
            return;

        elapsed += inRealTime ? realDelta : delta;
        var time = elapsed - Delay + Clock.Tolerance;
        if (time >= 0)
            Play(Math.Min(time, Length), skipping: false, silently: false);
    }

    /// <summary>Shows the tween as it is at <paramref name="time"/> seconds after its delay.</summary>
    internal void Seek(double time, bool skipping)
    {
        HasBegun = true;
        var atEnd = time >= Length || Duration == 0;
        var loop = atEnd ? Math.Max(loops - 1, 0) : (int)(time / Duration);
        var share = atEnd ? 1 : (float)(time / Duration - loop);
        if (IsActive)
            Show(RunsBackwards(loop) ? 1 - share : share, loop, skipping);
    }

    internal void AnnounceEnd() => Log.Guard(done);

    private protected bool RunsBackwards(int loop) => LoopKind == LoopKind.BackAndForth && loop % 2 == 1;
    private protected abstract void Show(float share, int loop, bool skipping);

    static Tween Between<T>(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend) =>
        Progress(seconds, () =>
        {
            var from = get();
            return progress => set(blend(from, to, progress));
        });

    void Play(double time, bool skipping, bool silently)
    {
        try
        {
            Seek(time, skipping);
        }
        catch (Exception error)
        {
            Kill();
            Log.Exception(error);
        }

        if (time < Length || !IsActive)
            return;

        Kill();
        if (!silently)
            AnnounceEnd();
    }

    Tween Set(Action change)
    {
        change();
        return this;
    }

    sealed class ProgressTween(float seconds, Func<Action<float>> begin) : Tween(seconds)
    {
        Action<float>? show;

        private protected override void Show(float share, int loop, bool skipping)
        {
            show ??= begin();
            show(Curve(share) + (LoopKind == LoopKind.Incremental ? loop : 0));
        }
    }
}
