/*
 * Builds the money pill, a pool of coins and a ring of coins under one stretched root, and returns
 * the UIManager that ties them to the InGameUI. The order follows the references: the pill's coin
 * is the target of both the icon group and the CurrencyUI, and the ring's coins need the finished
 * manager.
 */
using OM.Tevra.Pooling;
using Quenfold.Art;
using Quenfold.Puzzle.Hud;

namespace Quenfold.Scenes.Hud;

/// <summary>Builds the money display with its flying coins, and the manager that they belong to.</summary>
public static class MoneyHud
{
    public static readonly Vector2 Size = new(138, 46);

    const float CoinSize = 42;
    const int GroupIcons = 8, PooledIcons = 16;

    public static UIManager Build(ISceneMember screen, Vector2 position, Vector2 anchor, InGameUI inGameUI)
    {
        var root = screen.AddStretched("Money");
        var pill = root.AddBox(Size, Palette.TableDeep, position, anchor);
        var text = pill.AddLabel("", 25, new Vector2(78, Size.Y), new Vector2(19, 0));
        // At 48 across, centred 23 from the left and 1 up, the coin stands 2 units above the
        // 46-high pill and ends level with its bottom.
        var coin = pill.AddCoin(CoinSize + 6, new Vector2(Size.Y / 2, 1), Anchor.Left).Transform;
        root.AddRect("Icon pool", Vector2.Zero)
            .Add(new ObjectPooler { Pools = [new(CurrencyUI.IconTag, PooledIcon, PooledIcons)] });

        var group = root.AddRect("Icon group", Vector2.Zero).Add(new MoneyIconGroup { target = coin });
        var manager = root.Add(new UIManager
        {
            InGameUI = inGameUI,
            CurrencyUI = root.Add(new CurrencyUI { moneyIconGroup = group, moneyText = text, target = coin }),
        });
        // Sets the coins 45 degrees apart at a radius of 60, each hidden at first.
        for (var i = 0; i < GroupIcons; i++)
        {
            var icon = group.AddCoin(CoinSize, Outlines.Polar(360f * i / GroupIcons, 60));
            icon.SetActive(false);
            icon.Add(new MoneyIconAnimations { _uiManager = manager });
        }
        return manager;
    }

    static SceneObject PooledIcon(Transform? parent)
    {
        var icon = new SceneObject("Money icon", parent, new UiRect());
        icon.AddCoin(CoinSize);
        return icon;
    }
}
