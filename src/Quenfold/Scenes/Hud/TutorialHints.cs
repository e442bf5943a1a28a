using Quenfold.Art;
using Quenfold.Puzzle.Board;
using Quenfold.Puzzle.Tutorial;

namespace Quenfold.Scenes.Hud;

/// <summary>Builds the tutorial: its hand, and its four texts below the top bar.</summary>
public static class TutorialHints
{
    /// <summary>The room that the texts take: two of them show at once.</summary>
    public const float Height = 2 * RowHeight;

    const float RowHeight = 92;

    /// <param name="guided">The two cards that the hand points at, or none.</param>
    public static FtueManager Build(IReadOnlyList<Cell> guided)
    {
        var canvas = Canvas.Create("Tutorial", LevelHud.SortOrder - 1);
        var hand = canvas.AddHand();
        hand.SetActive(false);
        return canvas.Add(new FtueManager
        {
            chosen1 = guided.ElementAtOrDefault(0),
            chosen2 = guided.ElementAtOrDefault(1),
            handSprite = hand.SceneObject,
            offset = new Vector3(6, -8, 0),
            text1 = AddText(canvas, "Tap a card to send its two halves\ninto the trays below.", row: 0.5f),
            text2 = AddText(canvas, "Two matching halves make a whole\nand clear their tray.", row: 0),
            text3 = AddText(canvas, "Dark cards are still covered.\nClear every card to win!", row: 1),
            text4 = AddText(
                canvas, "Both halves need a match or an empty\ntray. If no card fits, you lose!", row: 0.5f),
        });
    }

    static SceneObject AddText(Canvas canvas, string text, float row)
    {
        var place = new Vector2(0, -LevelHud.BarHeight - (row + 0.5f) * RowHeight);
        var color = Palette.TableDeep.WithAlpha(0.75f);
        var box = canvas.AddBox(new Vector2(490, RowHeight - 12), color, place, Anchor.Top, corner: 24);
        box.SetActive(false);
        box.PopsIn().AddParagraph(text, 23, new Vector2(470, RowHeight), color: Palette.Ivory);
        return box.SceneObject;
    }
}
