/*
 * Checks that threads asking for the same stencil at the same moment get one shared array, baked
 * once.
 */
namespace Quenfold.Tests.Engine.Drawing;

public sealed class StencilTests
{
    const int Askers = 8, Texels = 32;

    [Fact]
    public void Threads_that_ask_for_a_stencil_at_once_share_one_baking()
    {
        var pointsDrawn = 0;
        var shape = new Shape(point =>
        {
            // Drawing may run on several threads at once, where a plain increment could lose
            // counts.
            Interlocked.Increment(ref pointsDrawn);
            return point.Length() - 0.5f;
        }, Texels);

        var fields = AskAtOnce(shape.Bake);

        // One baking draws 32 * 32 = 1024 points, and a second would double that.
        Assert.Equal(Texels * Texels, pointsDrawn);
        Assert.All(fields, field => Assert.Same(fields[0], field));
    }

    [Fact]
    public void Threads_that_ask_for_a_new_letter_at_once_share_its_stencil()
    {
        // A letter that nothing else draws, so that it is new here.
        var fields = AskAtOnce(() => Font.Body['Ж'].Stencil!.Bake());

        Assert.All(fields, field => Assert.Same(fields[0], field));
    }

    static byte[][] AskAtOnce(Func<byte[]> ask)
    {
        var fields = new byte[Askers][];
        using var start = new Barrier(Askers);
        var askers = Enumerable.Range(0, Askers).Select(i => new Thread(() =>
        {
            // Holds each thread until all eight have arrived, to make them ask as nearly together
            // as possible.
            start.SignalAndWait();
            fields[i] = ask();
        })).ToList();
        askers.ForEach(asker => asker.Start());
        // Each thread has stored its result before the array is returned.
        askers.ForEach(asker => asker.Join());
        return fields;
    }
}
