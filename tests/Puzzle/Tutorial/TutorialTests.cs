/*
 * Covers the guided first moves of a level, the texts and hand that go with them, and the hand
 * animation on its own. The guided tests start from InTutorial and compare TextsShown with the
 * digits expected at each stage. Between those checks they play cards, because accepted guided
 * cards move the tutorial on and refused ones must not.
 */
using Playtest.Headless;
using Quenfold.Puzzle.Tutorial;
using Quenfold.Tests.Puzzle.Support;

namespace Quenfold.Tests.Puzzle.Tutorial;

public sealed class TutorialTests
{
    [Fact]
    public void Level_one_allows_only_the_two_guided_cards_in_turn_and_then_the_whole_board()
    {
        using var game = InTutorial();
        var tutorial = game.Level.ftueManager;
        var hand = tutorial.handSprite.Transform;
        // Compares screen positions and allows 25 units, since the hand need not sit exactly on
        // the card's point.
        void AssertHandOn(int card) =>
            Assert.InRange(Vector2.Distance(Player.PointOf(game.Cards[card]), hand.Position.AsVector2()), 0, 25);

        Assert.Equal("1", TextsShown(tutorial));
        AssertHandOn(1);
        // The guided order is card 1, then card 0. Cards 0 and 2 are refused first, 1 is accepted,
        // and 2 is still refused because 0 is next.
        Assert.Equal("rrar", game.Play(0, 2, 1, 2));

        AssertHandOn(0);
        game.Tap(0);
        // Read before the card has come to rest: the hand is already gone, but text 3 joins text 2
        // only after the wait below.
        Assert.Equal(("2", false), (TextsShown(tutorial), tutorial.handSprite.IsActive));

        game.WaitForRest();
        Assert.Equal("23", TextsShown(tutorial));
        Assert.Equal("aa", game.Play(2, 3));
        Assert.Equal("", TextsShown(tutorial));
    }

    [Fact]
    public void Tapping_the_first_guided_card_again_after_the_second_does_not_lock_the_board()
    {
        using var game = InTutorial();
        // Taken before the card moves, so the later tap goes to the place where it lay.
        var first = Player.PointOf(game.Cards[1]);

        game.Run.Tap(first);
        game.Tap(0);
        game.Run.Tap(first);
        game.WaitForRest();

        Assert.Equal("a", game.Play(2));
    }

    [Theory]
    [InlineData(1, "", 1)]
    [InlineData(2, "4", 2)]
    [InlineData(3, "", 0)]
    public void A_level_without_guided_cards_is_free_from_the_start(int number, string texts, int marker)
    {
        using var game = TestGame.InLevel(TestLevels.Of("oo", "RG GR"), number);

        // The stored "ftue" value depends on the level number: 1 and 2 are saved as such, while
        // level 3 leaves it at 0.
        Assert.Equal((texts, marker), (TextsShown(game.Level.ftueManager), Preferences.GetInt("ftue")));
        Assert.Equal("a", game.Play(1));
    }

    [Fact]
    public void The_hand_guide_drags_again_and_again_until_it_is_told_to_drop()
    {
        using var game = TestGame.InLevel("oo", "RG GR");
        var canvas = Canvas.Create("Guide");
        Transform Piece() => canvas.AddRect("Piece", Vector2.One);
        var guide = canvas.Add(new HandController { hand = Piece(), dragDrop = Piece(), clearTheWay = Piece() });
        var (start, end) = (game.Cards[0], game.Cards[1]);
        void AssertHand(ISceneMember at, float scale)
        {
            Assert.Equal(HeadlessRun.ScreenPointOf(at).X, guide.hand.Position.X, 0.5f);
            Assert.Equal(scale, guide.hand.LocalScale.X, 0.01f);
        }

        guide.DragDropAnimation(start.Transform, end.Transform);
        game.Run.Run(3);
        AssertHand(end, 0.5f);

        guide.DropAnimation(start.Transform);
        game.Run.Run(2.5f);
        AssertHand(start, 0.5f);

        guide.OpenDragDropText();
        guide.OpenClearTheWayText();
        game.Run.Run(1);
        Assert.Equal((Vector3.One, Vector3.One), (guide.dragDrop.LocalScale, guide.clearTheWay.LocalScale));

        guide.DeActivate();
        game.Run.Run(0.5f);
        // Deactivating hides the pieces but leaves the hand's position and scale as they were.
        AssertHand(start, 0.5f);
        Assert.DoesNotContain(canvas.Transform.Children, piece => piece.SceneObject.IsActive);
    }

    /// <summary>
    /// GR and RG complete a red and a green pair, which frees their zones for the two cards after
    /// them.
    /// </summary>
    static TestGame InTutorial() =>
        TestGame.InLevel(TestLevels.Of("oooo", "RG GR BY YB") with { Tutorial = [1, 0] }, number: 1);

    /// <summary>
    /// Gives the digit of each visible text in order, so "23" means that text2 and text3 are shown.
    /// </summary>
    static string TextsShown(FtueManager tutorial) => string.Concat(
        new[] { tutorial.text1, tutorial.text2, tutorial.text3, tutorial.text4 }
            .Select((text, index) => text.IsActiveInTree ? $"{index + 1}" : ""));
}
