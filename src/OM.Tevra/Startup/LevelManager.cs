using System.Collections.Immutable;

namespace OM.Tevra.Startup;

/// <summary>Whether a level is being played, for games that report it here. Any thread may subscribe.</summary>
public static class LevelManager
{
    static readonly PerRun<Action?> Started = new(), Completed = new(), Failed = new();
    static readonly PerRun<bool> Playing = new();

    public static event Action? LevelStart
    {
        add => Add(Started, value);
        remove => Remove(Started, value);
    }

    public static event Action? LevelComplete
    {
        add => Add(Completed, value);
        remove => Remove(Completed, value);
    }

    public static event Action? LevelFail
    {
        add => Add(Failed, value);
        remove => Remove(Failed, value);
    }

    public static bool IsLevelPlaying => Playing.Value;

    public static void StartLevel()
    {
        Started.Value?.Invoke();
        Playing.Value = true;
    }

    public static void InitLevelComplete() => End(Completed);
    public static void InitLevelFail() => End(Failed);

    static void End(PerRun<Action?> handlers)
    {
        Playing.Value = false;
        handlers.Value?.Invoke();
    }

    static void Add(PerRun<Action?> handlers, Action? handler) =>
        ImmutableInterlocked.Update(ref handlers.Value, all => all + handler);

    static void Remove(PerRun<Action?> handlers, Action? handler) =>
        ImmutableInterlocked.Update(ref handlers.Value, all => all - handler);
}
