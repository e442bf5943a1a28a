namespace OM.Tevra.Utilities.Timers;

/// <summary>Advances the scene's timers. One is made on demand if the scene brings none.</summary>
public sealed class TimerManager : Component
{
    static readonly PerRun<TimerManager?> instance = new();

    /// <summary>Where the frame's pass goes on.</summary>
    int next;

    public static TimerManager Instance => instance.Value.Exists()
        ? instance.Value
        : instance.Value = new SceneObject("TimerManager").Add(new TimerManager());

    internal List<Timer> _timers { get; } = [];

    internal void Forget(Timer timer)
    {
        var index = _timers.IndexOf(timer);
        if (index < 0)
            return;

        _timers.RemoveAt(index);
        if (index < next)
            next--;
    }

    protected override void OnEnable() => instance.Value = this;

    protected override void OnFrame()
    {
        for (next = 0; next < _timers.Count;)
            _timers[next++].UpdateTimer();
    }
}
