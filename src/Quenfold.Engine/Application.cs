using System.Diagnostics;

namespace Quenfold.Engine;

/// <summary>One run of the game, from its first scene to its exit. The host drives it frame by frame.</summary>
public sealed class Application : IDisposable
{
    static readonly AsyncLocal<Application?> Running = new();

    readonly Dictionary<Type, object> services = [];
    bool focusAnnounced;
    long exitBegan;

    /// <exception cref="IOException">Another copy of the game is using the data folder, or it is a file.</exception>
    public Application(Host host)
    {
        Host = host;
        Running.Value = this;
        Log.Written += host.LogWriter;
        Clock.Start();
        Data = new DataFolder(host.DataFolder);
    }

    /// <summary>The run that this code belongs to. Work handed to another thread keeps its run.</summary>
    public static Application Current =>
        Running.Value ?? throw new InvalidOperationException("No application is running.");

    public static string EngineVersion => typeof(Application).Assembly.GetName().Version!.ToString(3);
    public static IDevice Device => Current.Host.Device;

    public Host Host { get; }
    public DataFolder Data { get; }
    public bool HasFocus { get; private set; } = true;
    public bool QuitRequested { get; private set; }

    /// <summary>How long the exit has taken so far; zero before it.</summary>
    public TimeSpan ExitTime => exitBegan == 0 ? TimeSpan.Zero : Stopwatch.GetElapsedTime(exitBegan);

    /// <summary>False right after a scene switch: the new scene has not had its first frame and may look raw.</summary>
    public bool IsReadyToDraw { get; private set; }

    internal RunSlots Slots { get; } = new();

    /// <summary>The outside service that the wiring provided under this type.</summary>
    public static T Service<T>() where T : class =>
        Current.services.GetValueOrDefault(typeof(T)) as T
        ?? throw new InvalidOperationException($"No {typeof(T).Name} has been provided.");

    public void Provide<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>Provides a service unless one of this type has been provided before.</summary>
    public void ProvideDefault<T>(Func<T> create) where T : class
    {
        if (!services.ContainsKey(typeof(T)))
            Provide(create());
    }

    /// <summary>Builds the first scene and runs its create and enable hooks.</summary>
    public void Start(string scene)
    {
        using var entry = new Entry(this);
        Stage.Load(scene);
        Stage.EndFrame();
    }

    /// <summary>Runs one frame that stands for <paramref name="seconds"/>. Out of focus nothing happens.</summary>
    public void Frame(float seconds)
    {
        if (!HasFocus)
            return;

        using var entry = new Entry(this);
        Clock.Advance(seconds);
        AnnounceFocus();
        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        Mailbox.Deliver();

        Hooks.RunFirstFrames();
        while (Clock.TakePhysicsStep())
            Hooks.Run(static component => component.OnPhysicsStep());
        Hooks.Run(static component => component.OnFrame());
        TweenRunner.Advance();
        Scheduler.Resume();
        Hooks.Run(static component => component.OnAfterFrame());
        Hooks.Run(static component => component.OnCameraStep());

        IsReadyToDraw = !Stage.EndFrame();
        Preferences.SaveIfDue();
    }

    /// <summary>A loss is announced at once, since no frame follows it; a gain opens the next frame.</summary>
    public void SetFocus(bool hasFocus)
    {
        HasFocus = hasFocus;
        if (hasFocus)
            return;

        using var entry = new Entry(this);
        Clock.ForgetLastFrame();
        Pointer.Forget();
        Keyboard.Forget();
        AnnounceFocus();
        Preferences.Save();
        Data.Retry();
    }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Ends the run as a focus loss would, then waits until everything is on disk.</summary>
    public void Dispose()
    {
        if (exitBegan != 0)
            return;

        exitBegan = Stopwatch.GetTimestamp();
        using var entry = new Entry(this);
        SetFocus(false);
        Hooks.RunOnAllLive(static component => component.OnQuit());
        Stage.Close();
        foreach (var service in services.Values.Distinct().OfType<IDisposable>())
            Log.Guard(service.Dispose);
        Preferences.Save();
        Data.Dispose();
    }

    void AnnounceFocus()
    {
        if (focusAnnounced == HasFocus)
            return;

        focusAnnounced = HasFocus;
        Hooks.RunOnAllLive(static component => component.OnFocusChanged(Current.HasFocus));
    }

    /// <summary>
    /// Makes a run current, and keeps a caller's synchronisation context from taking its awaits away.
    /// </summary>
    readonly ref struct Entry
    {
        readonly SynchronizationContext? callers = SynchronizationContext.Current;

        public Entry(Application application)
        {
            Running.Value = application;
            SynchronizationContext.SetSynchronizationContext(null);
        }

        public void Dispose() => SynchronizationContext.SetSynchronizationContext(callers);
    }
}
