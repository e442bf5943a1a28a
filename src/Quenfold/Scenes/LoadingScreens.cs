using OM.Tevra.UI.Loading;
using Quenfold.Art;

namespace Quenfold.Scenes;

/// <summary>What the player looks at while the game starts.</summary>
public static class LoadingScreens
{
    const float BarY = -170, BarMargin = 5, DriftSeconds = 5;

    static readonly Vector2 BarSize = new(360, 34);

    /// <summary>Where the faint symbols float, as shares of the screen, and how large they are.</summary>
    static readonly (float X, float Y, float Size)[] Drifters =
    [
        (0.14f, 0.91f, 74), (0.53f, 0.87f, 44), (0.87f, 0.93f, 58), (0.93f, 0.79f, 40), (0.08f, 0.44f, 44),
        (0.9f, 0.42f, 52), (0.16f, 0.15f, 62), (0.47f, 0.07f, 46), (0.83f, 0.14f, 80),
    ];

    public static LoadingScreen Loading()
    {
        AddDrifters(Kit.Backdrop());
        var canvas = Canvas.Create("Loading screen");
        canvas.AddLogo(new Vector2(0, 110));

        var track = canvas.AddBox(BarSize, Palette.TableDeep, new Vector2(0, BarY));
        var bar = track.AddBox(BarSize - new Vector2(2 * BarMargin), Color.White);
        bar.Shading = Gradient.Vertical(Palette.Gold.Lighter(0.35f), Color.Lerp(Palette.Gold, Palette.DeepGold, 0.5f));
        bar.FillAmount = 0;
        return canvas.Add(new LoadingScreen { filledImage = bar, loadingText = AddLoadingText(canvas, BarY - 52) });
    }

    /// <summary>
    /// Bakes the stencils of the screen's first frame, which a worker can do while the window opens. Whatever this
    /// misses is baked when it is first drawn.
    /// </summary>
    public static void BakeAhead()
    {
        const string FirstLoadingText = "LOADING.";

        var letters = (Logo.Name + FirstLoadingText).Distinct().Select(letter => Font.Heading[letter].Stencil);
        var stencils = Icons.Symbols.Concat(letters).OfType<Stencil>().ToList();
        Parallel.ForEach(stencils, stencil => stencil.Bake());
    }

    /// <summary>The product's icon and name, in the middle of a parent.</summary>
    public static SplashLoadingScreen Splash(ISceneMember parent)
    {
        var screen = parent.AddStretched("Splash screen");
        var splash = screen.Add(new SplashLoadingScreen
        {
            gameIconAnimation = screen.AddRect("Icon", new Vector2(160), new Vector2(0, 90)).Add(new Image()),
            productNameText = screen.AddLabel("", 48, new Vector2(440, 64), new Vector2(0, -40), color: Palette.Ivory),
            loadingText = AddLoadingText(screen, -130),
        });
        splash.Setup();
        return splash;
    }

    /// <summary>The word stays in the middle while its dots come and go on the right.</summary>
    static Label AddLoadingText(ISceneMember parent, float y)
    {
        const float TextSize = 24, Width = 200;
        var wordWidth = Font.Heading.WidthOf("LOADING") * TextSize;
        var label = parent.AddLabel(
            "", TextSize, new Vector2(Width, 36), new Vector2((Width - wordWidth) / 2, y), color: Palette.Tray);
        label.Alignment = Anchor.Left;
        return label;
    }

    static void AddDrifters(Canvas backdrop)
    {
        foreach (var (i, (x, y, size)) in Drifters.Index())
        {
            var symbol = Icons.Symbols[i % Icons.Symbols.Count];
            var rect = backdrop.AddIcon(symbol, size, Color.White.WithAlpha(0.07f), anchor: new Vector2(x, y)).Rect;
            var drift = new Clip(DriftSeconds, share => Drift(rect, 2 * share + x * 5), Loops: true);
            rect.Add(new ClipPlayer { Clip = drift });
        }
    }

    static void Drift(UiRect rect, float halfTurns)
    {
        rect.AnchoredPosition = new Vector2(0, 10 * float.SinPi(halfTurns));
        rect.LocalAngles = new Vector3(0, 0, 14 * float.CosPi(halfTurns));
    }
}
