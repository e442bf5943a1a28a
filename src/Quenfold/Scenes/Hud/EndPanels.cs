/*
 * Lays out the two sheets that end a level and joins them under one InGameUI. Build fills each
 * card from its title down to its button, while the helpers add the stars, the confetti and the
 * picture of a stuck board. The InGameUI comes after the sheets because it takes their parts, and
 * the clicks are wired last because their handlers are its methods.
 */
using Quenfold.Art;
using Quenfold.Puzzle.Hud;

namespace Quenfold.Scenes.Hud;

/// <summary>Builds the success panel and the fail panel.</summary>
public static class EndPanels
{
    const float TitleWidth = 330;

    /// <summary>
    /// Shared by both panels. Places count from the card's middle, so the button spans -180 to -104
    /// and leaves 35 units above the card's lower edge at -215.
    /// </summary>
    static readonly Vector2 PanelSize = new(420, 430), ButtonSize = new(290, 76), ButtonPlace = new(0, -142);

    public static InGameUI Build(ISceneMember screen, Label levelText, int levelEndMoney)
    {
        var (success, successCard) = screen.AddSheet("Success", PanelSize);
        successCard.AddTitle("WELL DONE!", Palette.Blue, TitleWidth);
        var stars = AddStars(successCard);
        var reward = successCard.AddBox(new Vector2(200, 64), Palette.Sand, new Vector2(0, -42));
        reward.AddCoin(48, new Vector2(-56, 2));
        reward.AddLabel($"+{levelEndMoney}", 38, new Vector2(108, 64), new Vector2(28, 0), color: Palette.Ink);
        var next = successCard.AddButton("Continue", Palette.Green, ButtonSize, ButtonPlace);

        var (fail, failCard) = screen.AddSheet("Fail", PanelSize);
        failCard.AddTitle("OUT OF ROOM", Palette.Red, TitleWidth);
        AddStuckCards(failCard);
        const string Advice = "No open card fits the trays.\nFinish pairs to free them up!";
        failCard.AddParagraph(Advice, 23, new Vector2(370, 70), new Vector2(0, -44));
        var retry = failCard.AddButton("Try again", Palette.Orange, ButtonSize, ButtonPlace);

        var inGameUI = screen.Add(new InGameUI
        {
            successPanel = success,
            failPanel = fail,
            bottleAnim = stars,
            successEffect = AddConfetti(success),
            levelText = levelText,
        });
        next.Clicked += inGameUI.TapToContinue;
        retry.Clicked += inGameUI.TapToRetry;
        return inGameUI;
    }

    /// <returns>The animator that springs them up, one after another.</returns>
    static ClipPlayer AddStars(Image card)
    {
        (float Size, Vector2 Place, float Tilt)[] plans =
            [(112, new(-114, 68), 14), (148, new(0, 90), 0), (112, new(114, 68), -14)];
        // ToList runs this once, right here. Left lazy, the query would add new stars whenever
        // Spring read it.
        var stars = plans.Select(plan =>
        {
            var socket = card.AddIcon(Icons.Star, plan.Size, Palette.Sand, plan.Place);
            socket.Transform.LocalAngles = Vector3.UnitZ * plan.Tilt;
            // As a child of its socket the star takes on the tilt, and scaling it leaves the
            // sand-coloured socket in view.
            var star = socket.AddIcon(Icons.Star, plan.Size, Color.White);
            star.Shading = Gradient.Vertical(Palette.Gold.Lighter(0.5f), Palette.Gold);
            star.Material = new StickerFinish(Palette.DeepGold, outlineShare: 0.022f);
            return star.Transform;
        }).ToList();
        return card.Add(new ClipPlayer { Enabled = false, InRealTime = true, Clip = new Clip(0.8f, Spring) });

        void Spring(float time)
        {
            // The time is a share of the clip's 0.8 seconds. Star 0 grows from 0.2 to 0.6, star 1
            // from 0.4 to 0.8 and star 2 from 0.6 to 1. A fourth would need until 1.2 and be cut
            // short.
            for (var i = 0; i < stars.Count; i++)
                stars[i].LocalScale = new Vector3(Ease.OutBack(Motions.Between(time, 0.2f * (i + 1), 0.2f * (i + 3))));
        }
    }

    /// <summary>It bursts out from behind the card, whose texts it would otherwise cover.</summary>
    static ParticleEmitter AddConfetti(SceneObject sheet)
    {
        var source = sheet.AddRect("Confetti", Vector2.Zero, new Vector2(0, 150));
        source.SiblingIndex = 0;
        return source.Add(Bursts.Confetti());
    }

    /// <summary>
    /// Pictures the advice below it: the two cards show four different symbols, so no half has a
    /// match.
    /// </summary>
    static void AddStuckCards(Image card)
    {
        card.AddCard(112, new Vector2(-66, 86), 10, (Palette.Green, Icons.Diamond), (Palette.Purple, Icons.Sparkle));
        card.AddCard(112, new Vector2(66, 86), -10, (Palette.Red, Icons.Disc), (Palette.Blue, Icons.Square));
        // Each box is the parent of the next, and 76 against 66 leaves an ivory rim 5 wide.
        card.AddBox(new Vector2(76), Palette.Ivory, new Vector2(0, 48))
            .AddBox(new Vector2(66), Palette.Ink)
            .AddIcon(Icons.Padlock, 48, Palette.Gold);
    }
}
