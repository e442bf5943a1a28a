/*
 * Plays a shipped level and uses FrameWatcher to measure how much of the screen each frame would
 * repaint, at rest and while a card flies.
 */
using Playtest.Levels;
using Quenfold.Tests.Puzzle.Support;
using static Quenfold.Tests.Desktop.Rendering.FrameWatcher;

namespace Quenfold.Tests.Desktop.Rendering;

public sealed class DrawnFramesTests
{
    [Fact]
    public void A_resting_level_draws_no_frame_and_a_flight_draws_only_what_it_crosses()
    {
        using var game = TestGame.InLevel(ShippedLevels.Read(32), number: 32);
        var frames = new FrameWatcher();
        // The first frame has nothing earlier to match, so its damage is dropped.
        frames.After(() => game.Run.Step());
        Assert.All(Enumerable.Range(0, 60), _ => Assert.True(frames.After(() => game.Run.Step()).IsNone));

        var card = Enumerable.Range(0, game.Cards.Count).Reverse().First(card => game.CanReach(game.Cards[card]));
        var flight = new List<double> { ShareOf(frames.After(() => game.Tap(card))) };
        while (game.Level.control.HasTilesUnderWay)
            flight.Add(ShareOf(frames.After(() => game.Run.Step())));

        Assert.InRange(flight.Count, 10, 120);
        Assert.All(flight, share => Assert.InRange(share, 0.001, 0.3));
        game.WaitForRest();
        // The whole wait runs inside one call, so it counts as one frame and becomes the baseline
        // for the next.
        frames.After(() => game.Run.Run(2));
        Assert.True(frames.After(() => game.Run.Step()).IsNone);
    }
}
