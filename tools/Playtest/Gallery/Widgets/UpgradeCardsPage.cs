/*
 * Shows three kinds of upgrade card that draw on two sets of upgrade data, and keeps money, cards
 * and remembered prices in step. Face builds the common look and holds the parts that the three
 * Add methods pass to their card type. Every change of money goes through Adjust, which then
 * refreshes all the cards, notes their prices and rewrites the status line. The remembered prices
 * are zero until the Opened handler has called Adjust for the first time.
 */
using OM.Tevra.Economy;
using OM.Tevra.UI.Upgrades;
using Quenfold.Art;

namespace Playtest.Gallery.Widgets;

public sealed class UpgradeCardsPage : Page
{
    const int Pay = 50;

    public override string Title => "Upgrade cards";

    public override string Caption =>
        "The first card always sells. The other two share one upgrade, need money and have a maximum.";

    public override void Build(PageFrame frame)
    {
        frame.AddWell();
        frame.AddPurse(new Vector2(0, 190));
        var add = new IncrementalData { upgradeType = UpgradeType.Add, priceIncreaseValue = 5, valueMultiplier = 1 };
        // Shared by the second and third card, so a purchase on one moves the other to the next
        // price too.
        var income = new IncrementalData { upgradeType = UpgradeType.Income, priceIncreaseValue = 5 };
        IncrementalCard[] cards =
        [
            AddEndless(new Face(frame.Area, -1, "Endless", Icons.Sparkle, Palette.Red), add),
            AddFinite(new Face(frame.Area, 0, "Finite", Icons.Diamond, Palette.Blue), income),
            AddWithBars(new Face(frame.Area, 1, "Bars", Icons.Ring, Palette.Purple), income),
        ];
        // The first two cards cover both upgrade types. The third uses the same income data as the
        // second, so the status line can do without it.
        var manager = frame.Area.Add(new IncrementalManager { incrementalList = cards[..2] });

        // A card has gone on to the next price when it tells of a purchase, so the page remembers the one before.
        var prices = new int[cards.Length];
        foreach (var (index, card) in cards.Index())
            card.OnCurrency(() => Adjust(-prices[index]));

        // Tops the money up to 50: a player with 20 gets 30, one with 80 gets 0. The call matters
        // even then, since it fills in the prices.
        frame.Opened += () => Adjust(Math.Max(Pay - GameEconomy.PlayerMoney, 0));
        frame.AddButton($"Earn {Pay}", () => Adjust(Pay));
        frame.AddButton("Start over", () =>
        {
            // The indices go back first, so that the refresh inside Adjust reads the starting
            // prices.
            add.CurrentIndex = income.CurrentIndex = 0;
            Adjust(-GameEconomy.PlayerMoney);
        });

        // The money changes before the cards are refreshed, so they are judged against the new
        // amount. All of them are refreshed, because a purchase on one can affect what the others
        // offer. An amount of 0 is a plain refresh.
        void Adjust(float money)
        {
            GameEconomy.AdjustPlayerMoney(money);
            foreach (var (index, card) in cards.Index())
                prices[index] = card.UpdateCardData().incrementalData.CurrentPrice;
            frame.Status.Text = string.Join("     ", Enum.GetValues<UpgradeType>()
                .Select(type => $"{type}: {manager.GetUpgradeData(type).CurrentValue}"));
        }
    }

    static IncrementalCard AddEndless(Face face, IncrementalData data) => face.Button.Add(new IncrementalCard
    {
        incrementalData = data,
        currencyButton = face.Button,
        priceTMP = face.Price,
        disabledCard = face.Cover,
        levelTMP = face.AddLevelLabel(),
    });

    /// <summary>
    /// The price and the MAX text lie on the same tag, so the price is listed among the things to
    /// close at the maximum.
    /// </summary>
    static IncrementalFiniteCard AddFinite(Face face, IncrementalData data) => face.Button.Add(new IncrementalFiniteCard
    {
        incrementalData = data,
        currencyButton = face.Button,
        priceTMP = face.Price,
        disabledCard = face.Cover,
        closeOnMax = [face.Price.SceneObject],
        maxText = face.Max,
        levelTMP = face.AddLevelLabel(),
    });

    /// <summary>
    /// The bars take the place of the level label, at the same height. Their number is read from
    /// the data once, when the card is built.
    /// </summary>
    static IncrementalLevelBarCard AddWithBars(Face face, IncrementalData data) =>
        face.Button.Add(new IncrementalLevelBarCard
        {
            levelBarObjects = face.AddBars(data.MaxLevel),
            maxText = face.Max,
            closeOnMax = [face.Price.SceneObject],
            disabledCard = face.Cover,
            priceTMP = face.Price,
            currencyButton = face.Button,
            incrementalData = data,
        });

    /// <summary>What all three kinds of card look like.</summary>
    sealed class Face
    {
        const float LevelY = -34;

        readonly Image card;

        public Face(UiRect area, int column, string name, Shape icon, Color color)
        {
            // Columns -1, 0 and 1 land at -160, 0 and 160, which leaves 14 between cards 146 wide.
            card = area.AddPanel(new Vector2(146, 270), new Vector2(column * 160, -30));
            card.Corners = 24;
            card.AddLabel(name, 24, new Vector2(120, 30), new Vector2(0, 104), color: Palette.Ink);
            card.AddBox(new Vector2(88), color, new Vector2(0, 36), corner: 22).AddIcon(icon, 64, Color.White);
            Button = card.Add(new Button());

            var tag = AddTag(card, Palette.Green);
            var cover = AddTag(tag, Palette.Grey);
            // AddTag puts a tag 90 below its parent's centre. The cover's parent is the price tag
            // itself, so it is moved back to lie exactly over it.
            cover.Rect.AnchoredPosition = default;
            Cover = cover.SceneObject;

            // A price ends in a blank, where a larger one has its suffix.
            Price = tag.AddLabel("", 26, new Vector2(100, 40), new Vector2(3, 0));
            Max = tag.AddLabel("MAX", 26, new Vector2(100, 40)).SceneObject;
            Cover.IsActive = Max.IsActive = false;
        }

        public Button Button { get; }
        public Label Price { get; }
        public SceneObject Cover { get; }
        public SceneObject Max { get; }

        public Label AddLevelLabel() =>
            card.AddLabel("", 22, new Vector2(120, 30), new Vector2(0, LevelY), color: Palette.FaintInk);

        public List<SceneObject> AddBars(int count) =>
        [
            .. Enumerable.Range(0, count).Select(i =>
            {
                var size = new Vector2(15, 22);
                // Centres the row for any count: five bars stand at -40, -20, 0, 20 and 40, four
                // at -30, -10, 10 and 30. With a whole-number division the four would sit off
                // centre.
                var slot = card.AddBox(size, Palette.Sand, new Vector2((i - (count - 1) / 2f) * 20, LevelY), corner: 5);
                // Only the orange bar is handed out, so the sand slot behind it stays when the bar
                // is switched off.
                return slot.AddBox(size, Palette.Orange, corner: 5).SceneObject;
            }),
        ];

        static Image AddTag(Image parent, Color color)
        {
            var tag = parent.AddBox(new Vector2(118, 50), color, new Vector2(0, -90), corner: 16);
            tag.Material = new SlabFinish(4);
            return tag;
        }
    }
}
