/*
 * Follows money from the stored amount to the label, and runs the fill bar on a canvas of its own.
 * GameEconomy changes at once, while the label catches up by counting or when flying icons arrive,
 * so the tests read both at the same moment. Each test starts with its own game and 1500 in money.
 */
using OM.Tevra.Economy;
using OM.Tevra.Pooling;
using Quenfold.Puzzle.Hud;
using Quenfold.Tests.Puzzle.Support;

namespace Quenfold.Tests.Puzzle.Hud;

public sealed class MoneyHudTests : IDisposable
{
    readonly TestGame game = TestGame.InLevel("oo", "RG GR", money: 1500);

    /// <summary>
    /// Looked up at each use, so it follows the UIManager instance of the game that is running.
    /// </summary>
    static CurrencyUI Hud => UIManager.Instance!.CurrencyUI;
    static (float, string) StoredAndShown => (GameEconomy.PlayerMoney, Hud.moneyText.Text);

    /// <summary>
    /// Counts pooled icons whose image is live, since an icon stays in the pool's collection
    /// whether it is shown or not.
    /// </summary>
    static int PooledIconsShown => ObjectPooler.Instance!.PoolDictionary[CurrencyUI.IconTag]
        .Count(icon => icon.GetInChildren<Image>()!.IsLive);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_spend_is_stored_at_once_and_counts_down_unless_it_is_too_large()
    {
        // One more than the player owns: the spend is refused and neither the amount nor the label
        // changes.
        Hud.SpendMoney(1501, false);
        Assert.Equal((1500, "1500"), StoredAndShown);

        Hud.SpendMoney(1000, false);
        game.Run.Run(0.1f);
        Assert.Equal((500, "1.31K", true), (GameEconomy.PlayerMoney, Hud.moneyText.Text, Hud.isMoneyCounting));

        Hud.SpendMoney(500, false);
        // A second spend during the count ends the first one, so the label jumps to its goal of
        // 500 and counts on to 0 from there.
        Assert.Equal((0, "500 ", false), (GameEconomy.PlayerMoney, Hud.moneyText.Text, Hud.isMoneyCounting));
        game.Run.Run(1.5f);
        Assert.Equal((0, "0 "), StoredAndShown);
    }

    [Fact]
    public void An_animated_add_is_stored_at_once_and_shown_when_the_icons_are_nearly_there()
    {
        var icon = Hud.moneyIconGroup.Transform.Children[0];
        var home = icon.Position;

        Hud.AddMoney(250, isAnimated: true);
        game.Run.Run(1.2f);
        // The amount is already 1500 + 250, but the label keeps the old figure while the icons
        // fly.
        Assert.Equal((1750, "1500"), StoredAndShown);
        Assert.NotEqual(home, icon.Position);

        game.Run.Run(1.5f);
        Assert.Equal((1750, "1.75K"), StoredAndShown);
        Assert.Equal((false, Vector3.One), (icon.SceneObject.IsActive, Hud.target.LocalScale));
        Assert.Equal(0, Vector3.Distance(home, icon.Position), 0.01f);
    }

    [Fact]
    public void Pooled_icons_fly_again_after_a_burst_has_faded_them_out()
    {
        // Three overlapping bursts use the pooled icons and let them fade. The routine is just the
        // animation, so the money stays at 1500.
        for (var bursts = 0; bursts < 3; bursts++)
            Hud.StartRoutine(Hud.SpendMoneyRoutine(100));
        game.Run.Run(3);
        Assert.Equal((0, 1500), (PooledIconsShown, GameEconomy.PlayerMoney));

        // Adds 50 here, whatever its name says: 1500 becomes 1550.
        Hud.Add100K();
        game.Run.Run(1);
        Assert.Equal((10, 1550), (PooledIconsShown, GameEconomy.PlayerMoney));

        game.Run.Run(2);
        Assert.Equal((0, "1.55K"), (PooledIconsShown, Hud.moneyText.Text));
    }

    [Theory]
    [InlineData(false, 0.25f, 1)]
    [InlineData(true, 0.75f, 0)]
    public void The_fill_bar_reports_once_when_it_reaches_its_end(bool reversed, float atAQuarter, float atTheEnd)
    {
        var canvas = Canvas.Create("Bar");
        T Piece<T>(T graphic) where T : Graphic => canvas.AddRect("Piece", Vector2.One).Add(graphic);
        var completions = 0;
        var bar = canvas.Add(new FillBar
        {
            fillImage = Piece(new Image()),
            levelText = Piece(new Label()),
            levelNextText = Piece(new Label()),
            OnComplete = () => completions++,
        });
        bar.SetupFillBar(4, reversed);

        bar.Fill();
        game.Run.Run(1);
        Assert.Equal((atAQuarter, 0), (bar.fillImage.FillAmount, completions));

        // One step is already filled, so three more reach the end of 4. The extra step after that
        // neither overshoots nor reports a second time.
        bar.ChangeFillBar(3, 0.5f);
        bar.ChangeFillBar(1, 0.5f);
        game.Run.Run(1);
        Assert.Equal((atTheEnd, 1), (bar.fillImage.FillAmount, completions));
        Assert.Equal(("3", "4"), (bar.levelText.Text, bar.levelNextText.Text));
    }
}
