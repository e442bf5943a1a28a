using Playtest.Levels;
using Quenfold.Desktop;
using Quenfold.Tests.Puzzle.Support;

namespace Quenfold.Tests.Window;

/// <summary>
/// Plays two cards' flights over the heap of the largest level, and their landing, on a hand-driven clock, and paints
/// each frame twice: first only where it changed, over the frame before, then all over.
/// </summary>
static class RepaintProbe
{
    /// <summary>
    /// Compares the two paintings in the back buffer itself, and prints for each frame how many boxes the first
    /// painted, and in how many pixels the two pictures differ.
    /// </summary>
    public const string InBackBuffer = "Repaint";

    /// <summary>
    /// Leaves the comparing to whoever looks at the screen: it prints how many boxes the first painting painted, and
    /// then that it painted all, and after each waits for a line on the standard input.
    /// </summary>
    public const string OnScreen = "RepaintOnScreen";

    const int FramesBetweenTaps = 8, FramesAfterRest = 30;

    public static void Run(string comparison)
    {
        Action<GameWindow, string> compare = comparison == OnScreen ? Show : Compare;
        using var window = GameWindow.Open("Quenfold probe", meanwhile: () => { });
        using var game = TestGame.InLevel(ShippedLevels.Read(32), number: 32);
        if (Display.Size != window.Size)
            throw new InvalidOperationException($"The level was laid out for {Display.Size}, not {window.Size}.");
        window.Draw();
        Play(game, frame => compare(window, frame));
    }

    /// <summary>Taps the two cards, and hands over each frame once it has been played.</summary>
    public static void Play(TestGame game, Action<string> frame)
    {
        var reachable = Enumerable.Range(0, game.Cards.Count).Reverse().Where(card => game.CanReach(game.Cards[card]));
        var (first, second) = (reachable.First(), reachable.Last());
        game.Tap(first);
        frame("the first tap");
        for (var step = 0; step < FramesBetweenTaps; step++)
            Step(game, frame);
        game.Tap(second);
        frame("the second tap");
        while (!game.IsAtRest)
            Step(game, frame);
        for (var step = 0; step < FramesAfterRest; step++)
            Step(game, frame);
        Console.WriteLine("done");
    }

    static void Step(TestGame game, Action<string> frame)
    {
        game.Run.Step();
        frame("a frame");
    }

    static void Compare(GameWindow window, string frame)
    {
        if (!window.Draw())
            return;

        var boxes = window.Painted?.Count ?? 0;
        var inBoxes = window.ReadBackBuffer();
        window.DrawNothing();
        window.Draw();
        var whole = window.ReadBackBuffer();
        var differing = inBoxes.Where((pixel, i) => pixel != whole[i]).Count();
        Console.WriteLine($"{frame}: {boxes} boxes, {differing} pixels differ");
    }

    static void Show(GameWindow window, string frame)
    {
        if (!window.Draw())
            return;

        Console.WriteLine($"{frame}: {window.Painted?.Count ?? 0} boxes");
        Console.In.ReadLine();
        window.DrawNothing();
        window.Draw();
        Console.WriteLine("painted all");
        Console.In.ReadLine();
    }
}
