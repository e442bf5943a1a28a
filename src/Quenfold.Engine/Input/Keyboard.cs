namespace Quenfold.Engine.Input;

/// <summary>The keys, each named by the lower-case character that it types.</summary>
public static class Keyboard
{
    static readonly PerRun<State> Run = new(() => new State());

    /// <summary>A stroke shorter than a frame counts as held for one.</summary>
    public static bool IsHeld(char key) => (Run.Value.Held.Contains(key) && !Canvas.IsInputTaken) || WentDown(key);

    public static bool WentDown(char key) => Run.Value.PressedThisFrame.Contains(key) && !Canvas.IsInputTaken;

    /// <summary>
    /// The host tells of a key. One struck with a modifier is the desktop's shortcut, and is not reported.
    /// </summary>
    public static void Report(char key, bool isDown)
    {
        var state = Run.Value;
        if (!isDown)
            state.Held.Remove(key);
        else if (state.Held.Add(key))
            state.PressedSince.Add(key);
    }

    internal static void BeginFrame()
    {
        var state = Run.Value;
        (state.PressedThisFrame, state.PressedSince) = (state.PressedSince, state.PressedThisFrame);
        state.PressedSince.Clear();
    }

    internal static void Forget() => Run.Value = new State();

    sealed class State
    {
        public readonly HashSet<char> Held = [];
        public HashSet<char> PressedSince = [], PressedThisFrame = [];
    }
}
