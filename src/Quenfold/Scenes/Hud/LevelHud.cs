using Quenfold.Art;
using Quenfold.Levels;
using Quenfold.Puzzle.Hud;
using Quenfold.Puzzle.Pools;

namespace Quenfold.Scenes.Hud;

/// <summary>Builds the bar along the top of a level, and the panels that open over it.</summary>
public static class LevelHud
{
    /// <summary>With the room below it.</summary>
    public const float BarHeight = 96;

    public const int SortOrder = 2;

    const float Margin = 16, ButtonSize = 56, BarMiddle = -Margin - ButtonSize / 2;

    public static void Build(Level level, AudioPool audio)
    {
        var canvas = Canvas.Create("HUD", SortOrder);
        var levelText = canvas.AddLabel("", 32, new Vector2(190, ButtonSize), new Vector2(-2, BarMiddle), Anchor.Top);
        (levelText.EdgeColor, levelText.Drop) = (Palette.TableDeep, 3);

        var restart = AddBarButton(canvas, "Restart", Icons.Restart, placeFromRight: 1);
        restart.Clicked += restart.Add(new RestartScene()).ClickRestart;
        var settings = AddBarButton(canvas, "Settings", Icons.Gear, placeFromRight: 0);

        var inGameUI = EndPanels.Build(canvas, levelText, level.LevelEndMoney);

        // The money lies over the end panels, so that the player sees it being paid.
        var moneyPlace = new Vector2(Margin + MoneyHud.Size.X / 2, BarMiddle);
        MoneyHud.Build(canvas, moneyPlace, Anchor.TopLeft, inGameUI);
        SettingsPanel.Build(canvas, settings);

        // At the press: by the click, the button may already be ending the scene.
        foreach (var button in canvas.GetAllInChildren<Button>())
            button.Add(new PointerRelay { Entries = [new(PointerEventKind.Down, _ => audio.Spawn(AudioType.Button))] });
    }

    static Button AddBarButton(Canvas canvas, string name, Stencil icon, int placeFromRight)
    {
        var x = -Margin - ButtonSize / 2 - placeFromRight * (ButtonSize + 10);
        return canvas.AddIconButton(name, icon, ButtonSize, new Vector2(x, BarMiddle), Anchor.TopRight);
    }
}
