namespace Quenfold.Engine.Input;

public enum PointerAction { Move, Press, Release }

/// <summary>
/// The mouse or finger, as this frame sees it. Reports are queued, and a frame takes at most one press and one release,
/// each at its own position, so the quickest tap or flick is neither lost nor misplaced.
/// </summary>
public static class Pointer
{
    static readonly PerRun<State> Run = new(() => new State());

    public static Vector2 Position => Run.Value.Position;
    public static bool IsHeld => Run.Value is { IsHeld: true, IsTaken: false };
    public static bool WentDown => Run.Value is { WentDown: true, IsTaken: false };
    public static bool WentUp => Run.Value is { WentUp: true, IsTaken: false };

    /// <summary>Whether the latest press landed on a button or a panel, and so is not meant for the world.</summary>
    public static bool PressedOnUi => Run.Value.PressedOnUi;

    /// <summary>The host tells what the pointer did, at a screen point.</summary>
    public static void Report(PointerAction action, Vector2 position) => Run.Value.Reports.Enqueue((action, position));

    internal static void BeginFrame()
    {
        var state = Run.Value;
        var before = state.Position;
        state.WentDown = state.WentUp = false;

        // Settled for the whole frame: the click that closes such a canvas is still that canvas's own.
        state.IsTaken = Canvas.IsInputTaken;
        while (!state.WentUp && state.Reports.TryPeek(out var report))
        {
            if (state.WentDown && report.Position != state.Position)
                break;

            state.Reports.Dequeue();
            state.Position = report.Position;
            if (report.Action == PointerAction.Press && !state.IsHeld)
                (state.IsHeld, state.WentDown) = (true, true);
            else if (report.Action == PointerAction.Release && state.IsHeld)
                (state.IsHeld, state.WentUp) = (false, true);
        }

        if (state.Position != before)
            state.Router.Move(state.Position, state.Position - before);
        if (state.WentDown)
            state.PressedOnUi = state.Router.Press(state.Position);
        if (state.WentUp)
            state.Router.Release(state.Position);
    }

    /// <summary>At focus loss a held press ends without a release.</summary>
    internal static void Forget()
    {
        var state = Run.Value;
        state.Reports.Clear();
        state.IsHeld = state.WentDown = state.WentUp = false;
        state.Router.Cancel(state.Position);
    }

    sealed class State
    {
        public readonly Queue<(PointerAction Action, Vector2 Position)> Reports = [];
        public readonly PointerRouter Router = new();
        public Vector2 Position;
        public bool IsHeld, WentDown, WentUp, PressedOnUi, IsTaken;
    }
}
