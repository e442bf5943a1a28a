/*
 * Checks the timing and look of the moves on the board: flights, hops, shakes, locks and the
 * sliding row of bases. TestGame builds a level from two short texts, one for the bases and one
 * for the cards, and each test taps cards and steps a headless run until something happens. Times
 * are compared to within about a frame. Tap starts a move and lets the test watch it, while Play
 * is used where only the outcome of the move matters.
 */
using Playtest.Headless;
using Quenfold.Puzzle.Board;
using Quenfold.Tests.Puzzle.Support;

namespace Quenfold.Tests.Puzzle.Board;

public sealed class ChoreographyTests
{
    /// <summary>
    /// A change is seen only at the end of a frame, so it may come up to one frame late. The extra
    /// tenth leaves room for rounding.
    /// </summary>
    const float AFrame = HeadlessRun.FrameSeconds * 1.1f;

    [Fact]
    public void A_placement_keeps_its_time_table()
    {
        using var game = TestGame.InLevel("oooo", "BY RG^");
        var (below, card) = (game.Cards[0], game.Cards[1]);
        var now = 0f;
        // Adds the time waited to the total since the tap, so each step is checked against the tap
        // and not the step before. The steps must therefore be listed in the order in which they
        // happen.
        void At(float time, Func<bool> happened) => Assert.Equal(time, now += game.Run.RunUntil(happened), AFrame);
        int Landings() => game.Run.Sound.Heard.Count(sound => sound == "Buffer");

        game.Tap(1);

        At(0, () => card.left._zonePiece is not null);
        // The right half follows the left by 0.1 seconds here, at its landing and at its end.
        At(0.1f, () => below.CanOpen == Cell.Open && card.right._zonePiece is not null);
        At(0.3f, () => !card.SceneObject.IsActive);
        Assert.True(card.left.Transform.Position.Y > 8);
        At(0.5f, () => Landings() == 1);
        At(0.6f, () => Landings() == 2);
        Assert.Equal(-0.3f, card.left._zonePiece!.zone.Transform.LocalPosition.Y, 0.01f);
        At(0.7f, () => card.left.moveCompleted);
        At(0.8f, () => card.right.moveCompleted);
    }

    [Fact]
    public void Rapid_taps_start_their_flights_a_quarter_second_after_the_tap_before()
    {
        using var game = TestGame.InLevel("oooooo", "RG BY PO");
        game.Tap(0);
        game.Run.Run(0.05f - HeadlessRun.FrameSeconds);
        game.Tap(1);
        game.Run.Run(0.05f - HeadlessRun.FrameSeconds);
        game.Tap(2);

        // The taps fall at about 0, 0.05 and 0.1 seconds. The second flight is due at 0 + 0.25,
        // which is 0.15 from now, and the third at 0.05 + 0.25, another 0.05 later.
        Assert.Equal(0.15f, game.Run.RunUntil(() => game.Cards[1].cellControl.moveStarted), AFrame);
        Assert.Equal(0.05f, game.Run.RunUntil(() => game.Cards[2].cellControl.moveStarted), AFrame);
    }

    [Fact]
    public void A_card_darkens_under_cover_and_hops_once_its_last_cover_has_gone()
    {
        var level = TestLevels.Of("oooooo", "RG BY^ PO");
        // The third card is moved to lie over the first as well, which gives that card two covers.
        var secondCover = level.Cards[2] with { Layer = 3, X = -1 };
        using var game = TestGame.InLevel(level with { Cards = [.. level.Cards.Take(2), secondCover] });
        var card = game.Cards[0];
        // Read before any tap, while the card is still dark, to compare with at the end.
        var covered = card.left.renderer.Material.Color;

        game.Play(1);
        Assert.Equal(Cell.Covered, card.CanOpen);

        game.Tap(2);
        game.Run.RunUntil(() => card.left.Transform.LocalPosition.Y > 0.29f, limit: 1);
        game.WaitForRest();
        Assert.Equal(0, card.left.Transform.LocalPosition.Length(), 0.001f);
        Assert.True(card.left.renderer.Material.Color.R > covered.R * 1.3f);
    }

    [Fact]
    public void A_stuck_card_wears_a_lock_and_answers_a_tap_with_a_twirl_and_a_label()
    {
        using var game = TestGame.InLevel("oo", "RG GR BY");
        var card = game.Cards[2];
        var rest = card.Transform.Position;
        // Red and green now hold both bases, so the blue and yellow card has nowhere to go.
        game.Play(0);
        game.Run.Run(0.5f);
        Assert.True(card.cantMove.IsActive);

        game.Tap(2);
        game.Run.Run(0.05f);
        // The second tap lands in the middle of the first twirl. The card must still return to its
        // true place, and not to where the tap caught it.
        game.Tap(2);
        game.Run.Run(0.1f);
        Assert.NotEqual(rest, card.Transform.Position);
        Assert.NotEqual(0, card.cellControl.twirlWarp.factor);
        Assert.All(card.floatingPosition.Children, label => Assert.True(label.SceneObject.IsActiveInTree));
        // Needed beside the check above, which would also pass with no labels.
        Assert.NotEmpty(card.floatingPosition.Children);

        game.Play(1);
        game.Run.Run(0.5f);
        Assert.Equal(rest, card.Transform.Position);
        Assert.Empty(card.floatingPosition.Children);
        Assert.False(card.cantMove.IsActive);
    }

    [Fact]
    public void A_covered_card_only_shakes()
    {
        using var game = TestGame.InLevel("oo", "BY RG^");
        var card = game.Cards[0];
        var rest = card.Transform.Position;

        // Aims half a unit left of the centre, to hit this card and not the one on top of it.
        game.Run.Tap(Camera.Main!.WorldToScreen(rest - Vector3.UnitX * 0.5f).AsVector2());
        game.Run.Run(0.05f);

        Assert.NotEqual(rest, card.Transform.Position);
        Assert.Equal(0, card.cellControl.twirlWarp.factor);
        Assert.False(card.IsPlaced);
    }

    [Fact]
    public void A_tile_sent_to_a_zone_that_has_not_grown_yet_stays_visible_and_lands_in_it()
    {
        using var game = TestGame.InLevel("oo", "RG GR BY PO");
        game.Play(0);
        game.Tap(1);
        game.Run.RunUntil(() => game.Zones == "-- --");
        // Makes sure that the case is really met: a base is free again, but its new zone still has
        // no size.
        Assert.Contains(game.Bases, each => each.zone!.Transform.LocalScale == Vector3.Zero);

        Assert.True(game.Tap(2));
        Tile[] tiles = [game.Cards[2].left, game.Cards[2].right];
        while (!game.IsAtRest)
        {
            game.Run.Step();
            // Checked in every frame, because a tile that took on the scale of its zone would
            // vanish only for a moment.
            Assert.All(tiles, tile => Assert.InRange(tile.Transform.WorldScale.X, 0.9f, 1.1f));
        }
        Assert.All(tiles, tile => Assert.Equal(tile._zonePiece!.Transform.Position, tile.Transform.Position));
        Assert.All(game.Bases, each => Assert.Equal(0, each.zone!.Transform.LocalPosition.Length(), 0.001f));
    }

    [Fact]
    public void No_base_runs_out_of_zones_when_every_card_is_tapped_the_moment_that_it_fits()
    {
        // Six pairs of matching cards fill and clear both bases six times over.
        using var game = TestGame.InLevel("oo", string.Join(' ', Enumerable.Repeat("RG GR", 6)));

        for (var card = 0; card < game.Cards.Count; card++)
            game.Run.RunUntil(() => game.Level.zoneController.ControlPlaceableZone(game.Cards[card]));

        game.Run.RunUntil(() => game.Outcome == Outcome.Won);
    }

    [Fact]
    public void The_row_slides_in_last_base_first_and_out_again_after_a_win()
    {
        using var game = TestGame.InLevel("xoo", "RG GR");
        bool IsOnScreen(Transform zone) => Camera.Main!.WorldToScreen(zone.Position).X is > -40 and < 580;
        List<bool> Shown() => [.. game.Bases.Select(each => IsOnScreen(each.zone!.Transform))];

        game.Click("Restart");
        game.Run.Run(0.1f);
        Assert.Equal([false, false, true], Shown());
        // A tap is refused while the row is still sliding in.
        Assert.False(game.Tap(0));

        game.WaitForPlay();
        Assert.Equal([true, true, true], Shown());

        game.Play(0, 1);
        game.Run.RunUntil(() => Shown().Contains(false));
        // The last base is also the first to leave, and the locked one moves with the row.
        Assert.Equal([true, true, false], Shown());
        game.Run.RunUntil(() => !Shown().Contains(true), limit: 1);
    }
}
