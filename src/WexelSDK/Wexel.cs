using WexelSDK.DataModels;

namespace WexelSDK;

/// <summary>The backend client's component. It starts the client, pumps its queue, and keeps its sessions.</summary>
public sealed partial class Wexel : Component
{
    /// <summary>The exit should be over in 2 s, and closing the window takes some of that.</summary>
    static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(1.8);

    static readonly PerRun<State> Run = new(() => new State());

    int mainThread;

    /// <summary>When true, someone else calls <see cref="Init"/>.</summary>
    public bool initManually { get; init; }

    /// <summary>Show the consent pop-up during the start-up if the backend asks for it.</summary>
    public bool isEnableCompliancePrompt { get; init; }

    public bool isLogModeActive { get; init; } = true;

    /// <summary>Hold the start-up and each send behind the offline prompt while there is no network.</summary>
    public bool isNetworkCheckActive { get; init; }

    /// <summary>Takes effect with the next call of <see cref="Init"/>.</summary>
    public WexelEnvironment environment { get; set; } = WexelEnvironment.Development;

    public event Action? OnInitialized;

    public static Wexel? Instance => Run.Value.Instance is { IsDestroyed: false } cached
        ? cached
        : Run.Value.Instance = Stage.Find<Wexel>();

    public static bool isInitStarted => Run.Value.IsInitStarted;

    /// <summary>The start-up has ended, whether or not it reached the backend.</summary>
    public static bool isInit => Run.Value.IsInit;

    public static bool IsInitStarted => isInitStarted;
    public static bool IsInit => isInit;

    /// <summary>Starts the client. A later call only passes the environment on.</summary>
    public void Init()
    {
        WexelBase.Environment = environment;
        if (isInitStarted)
            return;

        Run.Value.IsInitStarted = true;
        if (WexelBase.AppID == "")
            Log.Error("(Wexel) APP ID empty");
        else
            StartRoutine(new WexelHandshake(this).InitAsync(FinishInit));
    }

    internal static SceneObject WexelInstantiate(Template template, Transform parent) =>
        Stage.Instantiate(template, parent);

    internal void SendProcessQueue(WexelRequest request) => StartRoutine(WexelNetwork.Post(request));

    protected override void OnCreate()
    {
        if (Instance != this)
            SceneObject.Destroy();
        SceneObject.SurvivesLoads = true;
        WexelBase.Environment = environment;
        mainThread = Environment.CurrentManagedThreadId;
    }

    protected override void OnEnable() => Log.Written += HandleLog;
    protected override void OnDisable() => Log.Written -= HandleLog;

    protected override void OnFirstFrame()
    {
        if (!initManually)
            Init();
    }

    protected override void OnFrame() => MonitoringSystem.RecordFPS();
    protected override void OnAfterFrame()
    {
        RequestQueueSystem.ProcessQueues(force: false);
        RequestQueueSystem.SaveIfDue();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            OpenSession();
        else
            CloseSession();
    }

    // The answers wait for what saving the queue needs once they are in: a write under way, and the last one. A long
    // backlog takes long to write, so it leaves less time for answers.
    protected override void OnQuit()
    {
        var exit = Application.Current;
        var saving = 2 * exit.Data.WriteTime(RequestQueueSystem.QUEUE_DATA_FILE);
        Mailbox.DeliverUntil(() => RequestQueueSystem.Pending.AreAllAnswered, ExitPatience - exit.ExitTime - saving);
    }

    // The last word of a run: it takes in the exit's answers, and whatever others reported on their way out.
    protected override void OnDestroy()
    {
        if (Run.Value.Instance == this)
            RequestQueueSystem.SaveQueues();
    }

    static void OpenSession()
    {
        WexelLogger.Log("Focus Gained");
        WexelBase.OpenSession();
        if (ProgressionTracker.LastPostedProgressionEvent == LevelEvent.Pause)
        {
            ProgressionTracker.AddPausedDuration();
            ProgressionTracker.IsLevelPlaying = true;
        }
        RequestQueueSystem.RebuildQueue();
        RequestQueueSystem.processQueues = true;
    }

    static void CloseSession()
    {
        RequestQueueSystem.processQueues = false;
        ProgressionTracker.HandlePausedTime();
        if (isInit)
        {
            WexelBase.SendSessionData();
            RequestQueueSystem.ForceProcessQueue();
        }
        RequestQueueSystem.SaveQueues();
    }

    void FinishInit()
    {
        Run.Value.IsInit = true;
        Log.Guard(WexelMediationHandler.Init);
        OnInitialized?.Invoke();
    }

    void HandleLog(LogLine line)
    {
        if (line.Level is not (LogLevel.Error or LogLevel.Exception))
            return;

        // Any thread may log, but the queue and the preferences belong to the main one.
        if (Environment.CurrentManagedThreadId == mainThread)
            MonitoringSystem.ReportLogLine(line);
        else
            Mailbox.Post(() => MonitoringSystem.ReportLogLine(line));
    }

    sealed class State
    {
        public Wexel? Instance;
        public bool IsInitStarted, IsInit, IsConsentSet, IsComplianceRequired;
    }
}
