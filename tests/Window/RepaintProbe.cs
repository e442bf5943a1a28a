using Playtest.Levels;
using Quenfold.Desktop;
using Quenfold.Tests.Puzzle.Support;

namespace Quenfold.Tests.Window;

/// <summary>
/// Plays two cards' flights over the heap of the largest level, on a hand-driven clock, and paints each frame twice:
/// first only where it changed, over the frame before, then all over. For each frame it prints how many boxes the
/// first painted, and in how many pixels the two pictures differ.
/// </summary>
static class RepaintProbe
{
    public const string Scene = "Repaint";

    const int FramesBetweenTaps = 8, FramesAfterRest = 30;

    public static void Run()
    {
        using var window = GameWindow.Open("Quenfold probe", meanwhile: () => { });
        using var game = TestGame.InLevel(ShippedLevels.Read(32), number: 32);
        if (Display.Size != window.Size)
            throw new InvalidOperationException($"The level was laid out for {Display.Size}, not {window.Size}.");
        window.Draw();

        var reachable = Enumerable.Range(0, game.Cards.Count).Reverse().Where(card => game.CanReach(game.Cards[card]));
        var (first, second) = (reachable.First(), reachable.Last());
        game.Tap(first);
        Compare(window, "the first tap");
        for (var frame = 0; frame < FramesBetweenTaps; frame++)
            Step(game, window);
        game.Tap(second);
        Compare(window, "the second tap");
        while (!game.IsAtRest)
            Step(game, window);
        for (var frame = 0; frame < FramesAfterRest; frame++)
            Step(game, window);
        Console.WriteLine("done");
    }

    static void Step(TestGame game, GameWindow window)
    {
        game.Run.Step();
        Compare(window, "a frame");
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
}
