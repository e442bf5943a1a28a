/*
 * Shows coins flying to and from a level's money counter. Build supplies what the counter depends
 * on, an audio pool and end panels, then takes its CurrencyUI, and the buttons call that to add or
 * spend a fixed amount. The balance is the game's own, kept by GameEconomy.
 */
using OM.Tevra.Economy;
using Quenfold.Art;
using Quenfold.Puzzle.Pools;
using Quenfold.Scenes.Hud;

namespace Playtest.Gallery.Widgets;

public sealed class FlyingMoneyPage : Page
{
    const int Amount = 50;

    public override string Title => "Flying money";

    public override string Caption =>
        "Coins fly to the counter, as a ring or one after the other, and tumble out of it when money is spent.";

    public override void Build(PageFrame frame)
    {
        frame.AddWell();
        new SceneObject("Camera").Add(new Camera { FlatHalfHeight = 5 });

        // Where the ring of coins opens.
        var source = new Vector2(4, -16);
        frame.Area.AddBox(new Vector2(220), Palette.Tray.WithAlpha(0.1f), source);
        frame.Area.AddCard(60, source, 0, (Palette.Purple, Icons.Sparkle), (Palette.Purple, Icons.Sparkle));

        // The counter is part of a level's interface, which needs end panels and a pool for their sounds.
        frame.Add(new Silence());
        // Comes after Silence, whose binding the panels rely on. The label is disabled, as it just
        // fills a parameter.
        var endPanels = EndPanels.Build(frame.Canvas, frame.Area.Add(new Label { Enabled = false }), levelEndMoney: 0);
        var money = MoneyHud.Build(frame.Area, new Vector2(0, -50), Anchor.Top, endPanels).CurrencyUI;

        // Tops the balance up to one spend: 20 gets 30 more, while 80 gets 0 and is left alone.
        GameEconomy.AdjustPlayerMoney(Math.Max(Amount - GameEconomy.PlayerMoney, 0));
        frame.AddButton("Ring", () => money.AddMoney(Amount, isAnimated: true));
        frame.AddButton("Stream", () => money.AddMoney(Amount, from: Vector3.UnitY / 4, multiple: true));
        frame.AddButton("Spend", () =>
        {
            if (!GameEconomy.HasPlayerEnoughMoney(Amount))
                return;

            money.SpendMoney(Amount, isAnimated: true);
            money.StartRoutine(money.SpendMoneyRoutine(Amount));
        });
    }

    sealed class Silence : Installer
    {
        /// <summary>
        /// An empty list of pools meets the dependency without a sound to play.
        /// </summary>
        public override void InstallBindings() => Container.Bind(new AudioPool { Pools = [] });
    }
}
