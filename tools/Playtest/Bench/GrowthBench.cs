using Quenfold.Levels;
using Quenfold.Wiring;

namespace Playtest.Bench;

/// <summary>What must not grow with time, and what may grow with the board only in proportion.</summary>
static class GrowthBench
{
    const int Loads = 300, Frames = 200;
    const int Columns = 6, Rows = 7;

    /// <summary>Room for the collector's and the compiler's own comings and goings.</summary>
    const double FlatEnough = 1.1;

    public static List<Figure> OverLoads(BenchGame game)
    {
        var (heap, memory) = MemoryAfterLoads(game, Loads / 10);
        var (laterHeap, laterMemory) = MemoryAfterLoads(game, Loads);
        var (heapBefore, memoryBefore) = (new Figure("heapMB", heap), new Figure("warmMemoryMB", memory));
        return
        [
            heapBefore, heapBefore.Limiting($"heapAfter{Loads}LoadsMB", laterHeap, FlatEnough),
            memoryBefore, memoryBefore.Limiting($"memoryAfter{Loads}LoadsMB", laterMemory, FlatEnough),
        ];
    }

    public static List<Figure> OverCards(BenchGame game)
    {
        var small = new Figure("frame16CardsMs", FrameMs(game, 16));
        var middling = small.Limiting("frame64CardsMs", FrameMs(game, 64), 4);
        return [small, middling, middling.Limiting("frame256CardsMs", FrameMs(game, 256), 4)];
    }

    static (double Heap, double Process) MemoryAfterLoads(BenchGame game, int loads)
    {
        for (var i = 0; i < loads; i++)
        {
            game.Reload();
            game.Window.Draw();
        }
        var heap = GC.GetTotalMemory(forceFullCollection: true);

        // The collector keeps the regions it has emptied, as many as it expects the next allocations to take: with a
        // heap of 5 MB, 20 to 45 MB stay committed, by how much survived its latest collections. Handed back first,
        // at both readings alike, they leave what the process holds.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return (Figure.Megabytes(heap), Figure.Megabytes(Environment.WorkingSet));
    }

    static double FrameMs(BenchGame game, int cards)
    {
        var model = game.Level;
        var level = model with { Cards = [.. Enumerable.Range(0, cards).Select(number => CardOf(model, number))] };
        game.App.Start(GameScenes.RegisterLevel($"{cards} cards", level));
        game.StepUntilInPlay();

        // Each frame paints everything, as though nothing had been shown before it.
        var frames = new Timings();
        for (var i = 0; i < Frames; i++)
        {
            game.Window.DrawNothing();
            frames.Time(game.StepAndDraw);
        }
        return frames.Median;
    }

    /// <summary>Full layers, each half a card off the one below.</summary>
    static Card CardOf(Level model, int number)
    {
        var (layer, place) = Math.DivRem(number, Columns * Rows);
        return model.Cards[number % model.Cards.Count] with
        {
            Layer = layer,
            X = place % Columns * 2 + layer % 2,
            Z = place / Columns * 2 + layer % 2,
        };
    }
}
