/*
 * Builds two identical gift prompts over a logo and a purse, which differ only in where they
 * close. Both stay hidden until a button opens them through Open. Refusing only changes the status
 * line, while accepting also pays out the gift, which the purse then picks up by itself.
 */
using OM.Tevra.Economy;
using OM.Tevra.UI.Offers;
using Quenfold.Art;

namespace Playtest.Gallery.Widgets;

public sealed class OfferPage : Page
{
    const int Gift = 100;

    public override string Title => "Offer";

    public override string Caption =>
        "The way to refuse shows after two seconds. The pop-up shrinks in place, or flies to the purse.";

    public override void Build(PageFrame frame)
    {
        frame.AddWell();
        var purse = frame.AddPurse(new Vector2(0, 190));
        frame.Area.AddLogo(new Vector2(0, -30)).LocalScale = new Vector3(0.8f);
        var (plain, flying) = (AddPrompt(frame), AddPrompt(frame));

        frame.AddButton("In place", () => Open(plain));
        // Only this prompt is ever given a closing point, so the plain one goes on closing in
        // place. The coin's position is read at each click.
        frame.AddButton("To the purse", () => Open(flying.SetCloseUpPoint(purse.Position)));

        static void Open(OfferPromptBase prompt)
        {
            // Done before every opening, so that a prompt opened a second time also starts without
            // its way to refuse.
            prompt.SetCloseButtonsActive(false);
            prompt.OpenPanel();
        }
    }

    static OfferPromptBase AddPrompt(PageFrame frame)
    {
        var root = frame.Canvas.AddStretched("Offer");
        var overlay = root.AddScrim("Overlay");
        var panel = root.AddPanel(new Vector2(400, 400), new Vector2(0, -40));
        panel.AddTitle("A gift!", Palette.Purple, width: 240);
        panel.AddCoin(84, new Vector2(-62, 62));
        panel.AddCoin(84, new Vector2(62, 62));
        panel.AddCoin(120, new Vector2(0, 76));
        panel.AddLabel($"{Gift} coins", 40, new Vector2(320, 50), new Vector2(0, -34), color: Palette.Ink);
        // Only the overlay and the panel are hidden. The root, which carries the prompt component,
        // stays active.
        overlay.SetActive(false);
        panel.SetActive(false);

        var prompt = root.Add(new RewardedOfferBasePrompt
        {
            RewardedID = "gift",
            promptPanel = panel.SceneObject,
            overlay = overlay.SceneObject,
            acceptButton = panel.AddButton("Take it", Palette.Green, new Vector2(260, 72), new Vector2(0, -124)),
            refuseButton = panel.AddIconButton("Refuse", Icons.Close, 56, new Vector2(-14), Anchor.TopRight),
        });
        return prompt.OnRefuse(() => frame.Status.Text = "Refused").OnAccept(() =>
        {
            frame.Status.Text = "Accepted";
            GameEconomy.AdjustPlayerMoney(Gift);
        });
    }
}
