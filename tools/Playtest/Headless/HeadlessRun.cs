using System.Collections.Concurrent;
using Quenfold.Services.Haptics;

namespace Playtest.Headless;

/// <summary>An application without a window: the same loop, stepped by hand by whoever holds it.</summary>
public class HeadlessRun : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    readonly ConcurrentQueue<LogLine> lines = [];
    readonly DirectoryInfo? ownFolder;
    TimeSpan steadyTime;

    /// <param name="dataFolder">By default a temporary one, which goes with the run.</param>
    public HeadlessRun(string? dataFolder = null, int seed = 1)
    {
        ownFolder = dataFolder is null ? Directory.CreateTempSubdirectory("quenfold-") : null;
        App = new Application(new Host
        {
            DataFolder = dataFolder ?? ownFolder!.FullName,
            Seed = seed,
            WallClock = () => Now,
            SteadyClock = () => steadyTime,
            Device = Device,
            Sound = Sound,
            LogWriter = lines.Enqueue,
        });
        App.Provide<IHaptics>(Haptics);

        // Awaits that the holder starts between frames must resume inside the loop too.
        SynchronizationContext.SetSynchronizationContext(null);
    }

    public Application App { get; }
    public HeadlessDevice Device { get; } = new();
    public SoundRecorder Sound { get; } = new();
    public HapticsRecorder Haptics { get; } = new();

    /// <summary>
    /// The wall clock, which a test may set. Every step moves it on, in focus or not, and the steady clock with it.
    /// </summary>
    public DateTimeOffset Now { get; set; } = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public IReadOnlyCollection<LogLine> Lines => lines;
    public List<string> Warnings => [.. lines.Where(line => line.Level == LogLevel.Warning).Select(line => line.Text)];

    /// <summary>The error lines so far, each with its stack trace if it has one.</summary>
    public List<string> Errors => [.. lines.Where(line => line.Level >= LogLevel.Error).Select(line => line.FullText)];

    /// <summary>Opens a scene that is built on the spot. It has not had its first frame yet.</summary>
    public T Open<T>(Func<T> build)
    {
        const string Name = "Headless";
        T? built = default;
        Stage.Register(Name, () => built = build());
        App.Start(Name);
        return built ?? throw new InvalidOperationException($"The scene was not built: {string.Join('\n', Errors)}");
    }

    /// <summary>One frame.</summary>
    /// <param name="wallSeconds">
    /// How long the frame takes on the clocks, if not as long as it stands for: the window counts a slow frame as a
    /// short one.
    /// </param>
    public void Step(float seconds = FrameSeconds, float? wallSeconds = null)
    {
        var took = TimeSpan.FromSeconds(wallSeconds ?? seconds);
        (Now, steadyTime) = (Now + took, steadyTime + took);
        App.Frame(seconds);
    }

    /// <summary>As many ordinary frames as fill the time.</summary>
    public void Run(float seconds)
    {
        for (var frames = MathF.Round(seconds / FrameSeconds); frames > 0; frames--)
            Step();
    }

    /// <returns>The seconds that it took.</returns>
    /// <exception cref="TimeoutException">It did not come about within the limit.</exception>
    public float RunUntil(Func<bool> condition, float limit = 30)
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames * FrameSeconds > limit)
                throw new TimeoutException($"Still waiting after {limit} s. {string.Join('\n', Errors)}");
            Step();
        }
        return frames * FrameSeconds;
    }

    /// <summary>Presses at a screen point and runs a frame.</summary>
    public void Press(Vector2 point) => Report(PointerAction.Press, point);

    public void Move(Vector2 point) => Report(PointerAction.Move, point);
    public void Release(Vector2 point) => Report(PointerAction.Release, point);

    /// <summary>A press and a release within one frame.</summary>
    public void Tap(Vector2 point)
    {
        Pointer.Report(PointerAction.Press, point);
        Release(point);
    }

    public void Tap(ISceneMember target) => Tap(ScreenPointOf(target));

    /// <summary>Where the middle of a rectangle on a canvas, or an object of the world, is on the screen.</summary>
    public static Vector2 ScreenPointOf(ISceneMember target)
    {
        var transform = target.SceneObject.Transform;
        var middle = transform is UiRect rect ? rect.Area.Centre : Vector2.Zero;
        var point = transform.PointToWorld(new Vector3(middle, 0));
        return (target.GetInParents<Canvas>() is null ? Camera.Main!.WorldToScreen(point) : point).AsVector2();
    }

    /// <summary>Quits the application cleanly.</summary>
    public virtual void Dispose()
    {
        App.Dispose();
        if (Directory.Exists(ownFolder?.FullName))
            ownFolder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    void Report(PointerAction action, Vector2 point)
    {
        Pointer.Report(action, point);
        Step();
    }
}
