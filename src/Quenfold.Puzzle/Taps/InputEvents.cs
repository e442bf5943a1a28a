/*
 * Carries pointer events from InputManager, which polls in each frame, to subscribers such as
 * InputController. InputManager raises down before up, so a press and a release seen in the same
 * frame still arrive in the order that a tap needs.
 */
namespace Quenfold.Puzzle.Taps;

public enum InputType { Down, Up, Update }

/// <summary>What the primary pointer does.</summary>
public static class InputEvents
{
    public delegate void DownEvent();
    public delegate void UpEvent();
    public delegate void UpdateEvent();

    static readonly PerRun<DownEvent?> Down = new();
    static readonly PerRun<UpEvent?> Up = new();
    static readonly PerRun<UpdateEvent?> Update = new();

    public static event DownEvent OnDownEvent { add => Down.Value += value; remove => Down.Value -= value; }
    public static event UpEvent OnUpEvent { add => Up.Value += value; remove => Up.Value -= value; }
    public static event UpdateEvent OnUpdateEvent { add => Update.Value += value; remove => Update.Value -= value; }

    /// <summary>
    /// The delegate is null while nobody subscribes, and the call then does nothing.
    /// </summary>
    public static void TriggerOnDownEvent() => Down.Value?.Invoke();
    public static void TriggerOnUpEvent() => Up.Value?.Invoke();
    public static void TriggerOnUpdateEvent() => Update.Value?.Invoke();
}
