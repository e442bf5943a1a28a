/*
 * Turns repeated play of one level into frame, load, draw call and allocation figures. Measure
 * solves the level for its first taps, starts the game and plays warm-up rounds on an instance
 * whose timings are thrown away. A second instance then plays the rounds that count, gathering
 * samples in its fields until Figures reads them. Both drive the same game, so each pass over the
 * opening reloads the level first.
 */
using Playtest.Levels;
using Quenfold.Puzzle.Board;

namespace Playtest.Bench;

/// <summary>
/// Plays the opening of the largest level again and again, while its board is still full: every frame drawn, then
/// each card's flight alone. Each round takes every kind of sample, so that a busy spell of the machine weighs on all
/// of them alike.
/// </summary>
sealed class FrameBench(BenchGame game, IReadOnlyList<int> opening)
{
    const int WarmUpRounds = 3, Rounds = 8;
    const int OpeningTaps = 6, FramesPerTap = 25;
    const int EmptyFrames = 100, SettlingFrames = 300, IdleFrames = 120, MostFlightFrames = 120;

    readonly Timings empty = new(), drawn = new(), headless = new(), loads = new(), flights = new();
    /// <summary>
    /// The highest count of any drawn frame, in the openings and the flights alike.
    /// </summary>
    int drawCalls;

    public static List<Figure> Measure(BenchGame game)
    {
        // Taken from a winning order, so that each tap is a legal move when its turn comes.
        var order = Solver.WinningOrder(game.Level)
            ?? throw new InvalidDataException("The largest level cannot be won.");
        int[] opening = [.. order.Take(OpeningTaps)];
        game.Start();
        new FrameBench(game, opening).PlayRounds(WarmUpRounds);

        var bench = new FrameBench(game, opening);
        bench.PlayRounds(Rounds);
        return bench.Figures();
    }

    void PlayRounds(int rounds)
    {
        for (var round = 0; round < rounds; round++)
        {
            empty.Time(game.Window.DrawNothing, EmptyFrames);
            // Each opening is 6 taps of 25 frames, so a round steps 150 frames undrawn and then
            // plays the same 150 drawn.
            PlayOpening(() => headless.Time(game.Step));
            PlayOpening(() =>
            {
                drawn.Time(game.StepAndDraw);
                drawCalls = Math.Max(drawCalls, game.Window.DrawCalls);
            });
            PlayFlights();
        }
    }

    /// <summary>Each card of the opening flies over a heap otherwise at rest; only its flight is timed.</summary>
    void PlayFlights()
    {
        // This load is not timed; the two openings of each round give the load samples, 16 over
        // eight rounds.
        game.Reload();
        game.StepUntilInPlay();
        var board = Stage.Find<CellActivitiesControl>()!;
        var cells = board.GetAllInChildren<Cell>();
        foreach (var cell in opening.Select(card => cells[card]))
        {
            // These frames go untimed and let the previous card land before the next one is
            // tapped.
            for (var i = 0; i < FramesPerTap; i++)
                game.StepAndDraw();
            BenchGame.Tap(cell);
            // The first frame runs unconditionally, because the tap is only found in it and no
            // tile may be under way before. At 120 frames the wait ends without an error.
            for (var frames = 0; frames == 0 || (board.HasTilesUnderWay && frames < MostFlightFrames); frames++)
            {
                flights.Time(game.StepAndDraw);
                drawCalls = Math.Max(drawCalls, game.Window.DrawCalls);
            }
        }
    }

    void PlayOpening(Action frame)
    {
        loads.Time(game.Reload);
        game.StepUntilInPlay();
        // Looked up after every reload, which builds the level anew, and while the board is full,
        // so that the solver's card numbers serve as indexes.
        var cells = Stage.Find<CellActivitiesControl>()!.GetAllInChildren<Cell>();
        foreach (var cell in opening.Select(card => cells[card]))
        {
            BenchGame.Tap(cell);
            for (var i = 0; i < FramesPerTap; i++)
                frame();
            // An ignored tap would leave the board at rest and make the frames look cheaper than
            // those of play.
            if (!cell.IsPlaced)
                throw new InvalidDataException("A tap was not taken, so the frames are not those of play.");
        }
    }

    double BytesPerIdleFrame()
    {
        // Lets the motion left over from the last flights die down; the drawn frame after it keeps
        // one-off drawing costs out of the count.
        for (var i = 0; i < SettlingFrames; i++)
            game.Step();
        game.StepAndDraw();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < IdleFrames; i++)
            game.StepAndDraw();
        // Counts this thread's allocations only. The cast keeps fractions: 60 bytes over 120
        // frames give 0.5, which still misses the limit of 0.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)IdleFrames;
    }

    List<Figure> Figures()
    {
        var emptyFrame = new Figure("emptyFrameMs", empty.Median);
        // Limits follow measured values, not other limits. With an empty frame of 0.2 ms a drawn
        // one may take 2 ms; if it takes 1.5 ms, the 99th percentile may reach 3.75 ms and a load
        // 7.5 ms.
        var drawnFrame = emptyFrame.Limiting("drawnFrameMs", drawn.Median, 10);
        return
        [
            emptyFrame,
            drawnFrame,
            drawnFrame.Limiting("drawnFrameP99Ms", drawn.Percentile(99), 2.5),
            emptyFrame.Limiting("motionFrameMs", flights.Median, 3),
            new Figure("drawCalls", drawCalls, 16),
            emptyFrame.Limiting("headlessFrameMs", headless.Mean, 0.1),
            new Figure("bytesPerIdleFrame", BytesPerIdleFrame(), 0),
            drawnFrame.Limiting("levelLoadMs", loads.Median, 5),
        ];
    }
}
