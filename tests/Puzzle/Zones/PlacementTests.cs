using Playtest.Headless;
using Playtest.Levels;
using Quenfold.Levels;
using Quenfold.Puzzle.Board;
using Quenfold.Tests.Puzzle.Support;

namespace Quenfold.Tests.Puzzle.Zones;

public sealed class PlacementTests
{
    // The last card is the one under test; the zones are read as its tap has booked them.
    [Theory]
    [InlineData("oooo", "RG", "R- -G -- --")] // into the first two empty zones
    [InlineData("oooo", "RG BY", "R- -G B- -Y")]
    [InlineData("oooo", "RG GR", "RR GG -- --")] // both complete upright
    [InlineData("oooo", "RG RG", "RR GG -- --")] // both complete turned
    [InlineData("oooo", "RG GB", "R- GG -B --")] // left upright, right into an empty zone
    [InlineData("oooo", "RG BR", "RR -G B- --")] // right upright
    [InlineData("oooo", "RG BG", "R- GG B- --")] // right turned
    [InlineData("oooo", "RG RB", "RR -G -B --")] // left turned
    [InlineData("oooo", "RG BY GY", "R- GG B- YY")] // left upright, right turned
    [InlineData("oooo", "RG BY BR", "RR -G BB -Y")] // right upright, left turned
    [InlineData("oooo", "RG RG!", "R- -G R- -G")] // may not turn
    [InlineData("oooo", "RG gr", "R- -G G- -R")] // the colour alone is not enough
    [InlineData("ooooo", "RG RG! BR", "RR -G R- -G B-")] // a tie goes to the earlier zone
    [InlineData("ooo", "RG GG", "R- GG -G")] // twins: the second takes its next choice
    [InlineData("ooo", "RG RR", "RR -G R-")]
    [InlineData("oooo", "RG RG! GG", "R- GG R- GG")]
    public void Each_half_goes_where_the_rule_prefers(string bases, string cards, string booked)
    {
        using var game = TestGame.InLevel(bases, cards);
        var last = game.Cards.Count - 1;
        game.Play(Enumerable.Range(0, last));

        Assert.True(game.Tap(last));
        Assert.Equal(booked, game.Zones);

        // Both land in their own slots, turned if a left half has come to the right or the other way round.
        Tile[] tiles = [game.Cards[last].left, game.Cards[last].right];
        foreach (var tile in tiles)
        {
            game.Run.RunUntil(() => tile.moveCompleted);
            var turned = tile.positionType != tile._zonePiece!.positionType;
            Assert.Same(tile, tile._zonePiece.tile);
            Assert.Equal(turned ? -1 : 1, tile.Transform.Forward.Z, 0.001f);
        }
    }

    [Theory]
    [InlineData("oo", "RG GB")] // one half fits, the other has nowhere to go
    [InlineData("ooo", "RG BY")] // one empty zone for two halves
    [InlineData("oo", "RG GG")] // one slot for twins
    [InlineData("oox", "RG GB")] // a locked zone does not count
    public void A_card_is_refused_whole_and_changes_nothing(string bases, string cards)
    {
        using var game = TestGame.InLevel(bases, cards);
        game.Play(0);
        var before = game.Zones;

        Assert.Equal("r", game.Play(1));
        Assert.Equal(before, game.Zones);
    }

    [Fact]
    public void With_a_single_usable_zone_a_card_that_needs_two_is_refused()
    {
        using var game = TestGame.InLevel("ox", "RG");

        Assert.Equal("r", game.Play(0));
    }

    [Fact]
    public void A_fresh_zone_is_the_last_choice()
    {
        using var game = TestGame.InLevel("oooo", "RG GR BY PO");

        game.Play(0, 1, 2);

        Assert.Equal("-- -- B- -Y", game.Zones);
    }

    [Theory]
    [InlineData(int.MaxValue - 20, 4, 3)] // beyond what a float can tell apart
    [InlineData(int.MinValue, int.MaxValue - 20, 3)]
    [InlineData(0, 8, 30)] // a table longer than a tap's ray
    public void Towers_of_seven_layers_are_cleared_wherever_they_stand(int first, int step, int towers)
    {
        // Each tower has a card on the table right beside it and another right behind it, which it must not hide.
        var plain = TestLevels.Of("xoo", "RG");
        List<Card> TowerAt(int place) =>
        [
            plain.Cards[0] with { X = place + 2, Z = place },
            plain.Cards[0] with { X = place, Z = place + 2 },
            plain.Cards[0] with { X = place, Z = place },
            plain.Cards[0] with { X = place, Z = place, Layer = Level.MaxLayers - 1 },
        ];
        var cards = Enumerable.Range(0, towers).SelectMany(tower => TowerAt(first + tower * step));
        using var game = TestGame.InLevel(plain with { Cards = [.. cards.OrderBy(card => card.Layer)] });

        var inOrder = Enumerable.Range(0, 4 * towers);
        Assert.Equal(string.Concat(Enumerable.Repeat("aar", towers)) + new string('a', towers), game.Play(inOrder));
        game.Play(inOrder);
        Assert.Equal(Outcome.Won, game.Outcome);
    }

    [Fact]
    public void On_any_level_the_scene_plays_as_the_model_does()
    {
        var random = new Random(7);
        var outcomes = new HashSet<Outcome>();
        for (var games = 0; games < 60; games++)
        {
            var level = TestLevels.Random(random);
            var model = new BoardModel(level);
            using var game = TestGame.InLevel(level);
            while (model.FittingCards() is [_, ..] fitting)
            {
                var card = random.Next(3) == 0 ? random.Next(level.Cards.Count) : fitting[random.Next(fitting.Count)];
                Assert.Equal(model.Tap(card) ? "a" : "r", game.Play(card));
            }

            game.Run.Run(3);
            Assert.Equal(model.IsWon ? Outcome.Won : Outcome.Lost, game.Outcome);
            outcomes.Add(game.Outcome);
        }
        Assert.Equal(2, outcomes.Count);
    }
}
