using Playtest.Headless;
using Playtest.Levels;
using Playtest.Window;
using Quenfold.Art;
using Quenfold.Tests.Puzzle.Support;

namespace Quenfold.Tests.Window.Support;

/// <summary>Where the cards of a shipped level lie on the screen, and how the game shows that level 1 is won.</summary>
public static class Board
{
    /// <summary>
    /// Clicks the cards that show until the success panel does. Level 1 cannot be lost, and the intro and the
    /// tutorial ignore what they do not want, so any order will do.
    /// </summary>
    public static void WinLevelOne(VirtualScreen screen)
    {
        var cards = SpotsOf(1, Enumerable.Range(0, ShippedLevels.Read(1).Cards.Count));
        screen.AwaitPicture("the success panel", picture =>
        {
            foreach (var card in cards.Where(card => card.IsShown(picture)))
                screen.Click(card.Point);
            return ShowsSuccess(picture);
        });
    }

    /// <summary>The cards of a shipped level that are open at its start.</summary>
    public static List<Spot> OpenCardsOf(int level) =>
        SpotsOf(level, new BoardModel(ShippedLevels.Read(level)).FittingCards());

    /// <summary>The green button on its ivory panel.</summary>
    public static bool ShowsSuccess(Screenshot picture) =>
        picture.Shows(Palette.Green, 160, 325, tolerance: 0.15f) && picture.Shows(Palette.Ivory, 80, 325);

    /// <summary>Asks a headless game where these cards lie on the screen.</summary>
    public static List<Spot> SpotsOf(int level, IEnumerable<int> cards)
    {
        using var game = TestGame.InLevel(ShippedLevels.Read(level), level);
        return
        [
            .. cards.Select(number => game.Cards[number]).Select(card => new Spot(
                Player.PointOf(card),
                Camera.Main!.WorldToScreen(card.left.Transform.Position + new Vector3(-0.2f, 0, 0.62f)).AsVector2(),
                Palette.Of(card.left.colorType))),
        ];
    }

    /// <param name="Field">A point of the card's left half that has nothing but its colour.</param>
    public sealed record Spot(Vector2 Point, Vector2 Field, Color Color)
    {
        public bool IsShown(Screenshot picture) => picture.Shows(Color, Field.X, Field.Y);
    }
}
