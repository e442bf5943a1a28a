using System.Text.Json;
using Playtest.Headless;
using Playtest.Levels;
using Quenfold.Art;
using Quenfold.Tests.Puzzle.Support;
using Quenfold.Tests.Window.Support;

namespace Quenfold.Tests.Window;

public sealed class PlayTests
{
    [WindowFact]
    public void Level_one_is_won_with_real_clicks_and_level_two_is_there_after_a_restart()
    {
        using var screen = new VirtualScreen();
        var first = screen.StartGame("--data-dir", screen.Home);

        // Level 1 cannot be lost, and the intro and the tutorial ignore what they do not want, so any order will do.
        var cards = SpotsOf(1, Enumerable.Range(0, ShippedLevels.Read(1).Cards.Count));
        screen.AwaitPicture("the success panel", picture =>
        {
            foreach (var card in cards.Where(card => card.IsShown(picture)))
                screen.Click(card.Point);
            return ShowsSuccess(picture);
        });
        first.Signal("TERM");
        Assert.Equal(0, first.AwaitExit());

        var second = screen.StartGame("--data-dir", screen.Home);
        var openCards = SpotsOf(2, new BoardModel(ShippedLevels.Read(2)).FittingCards().Take(1));
        screen.AwaitPicture("level 2", openCards[0].IsShown);
        second.Signal("TERM");
        Assert.Equal(0, second.AwaitExit());

        var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(screen.Home, Preferences.FileName))).RootElement;
        Assert.Equal(2, saved.GetProperty("CurrentLevel").GetInt32());
        Assert.Equal(ShippedLevels.Read(1).LevelEndMoney, saved.GetProperty("PlayerMoney").GetInt32());
        Assert.Empty(first.Errors.Concat(second.Errors));
    }

    /// <summary>The green button on its ivory panel.</summary>
    static bool ShowsSuccess(Screenshot picture) =>
        picture.Shows(Palette.Green, 160, 325, tolerance: 0.15f) && picture.Shows(Palette.Ivory, 80, 325);

    /// <summary>Asks a headless game where these cards lie on the screen.</summary>
    static List<Spot> SpotsOf(int level, IEnumerable<int> cards)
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
    sealed record Spot(Vector2 Point, Vector2 Field, Color Color)
    {
        public bool IsShown(Screenshot picture) => picture.Shows(Color, Field.X, Field.Y);
    }
}
