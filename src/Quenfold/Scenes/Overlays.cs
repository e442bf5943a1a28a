using OM.Tevra.Developer;
using OM.Tevra.UI.Messages;
using Quenfold.Art;

namespace Quenfold.Scenes;

/// <summary>What may show over any scene.</summary>
public static class Overlays
{
    const int ToastCount = 3;

    /// <summary>Over full-screen ads too.</summary>
    const int ToastOrder = 40_000;

    static readonly Shape Spinner = new(Outlines.Arc(0.7f, 0.24f, 0, 280));

    public static MessageSender Toasts()
    {
        var canvas = Canvas.Create("Toasts", ToastOrder);
        return canvas.Add(new MessageSender
        {
            messageHolders = [.. Enumerable.Range(0, ToastCount).Select(_ => AddToast(canvas))],
            scaleUpDuration = 0.35f,
            alphaDuration = 0.4f,
            animationCurve = Ease.OutCubic,
        });
    }

    /// <summary>The warning, the marker and the console of a debug build. In any other it shows nothing.</summary>
    public static Canvas DebugAids()
    {
        // The marker's measures are those of a screen twice as fine as ours.
        var canvas = Canvas.Create("Debug aids", ToastOrder + 1);
        var corner = canvas.AddRect("Corner", Vector2.Zero, new Vector2(-14, -40), Anchor.TopLeft);
        corner.LocalScale = new Vector3(0.5f);
        corner.Add(new TestDebugMode());
        return canvas;
    }

    /// <summary>Covers its parent while it is switched on.</summary>
    public static BlockerUI Blocker(ISceneMember parent)
    {
        var blocker = parent.AddStretched("Blocker");
        var panel = blocker.AddScrim("Panel");
        var card = panel.AddPanel(new Vector2(140));
        card.AddBox(new Vector2(75), Palette.Sand).Rim = 11;
        var spinner = card.AddIcon(Spinner, 92, Palette.Blue);
        panel.SetActive(false);
        return blocker.Add(new BlockerUI { panel = panel.SceneObject, imgLoading = spinner.Transform, speed = -180 });
    }

    static UiRect AddToast(Canvas canvas)
    {
        var size = new Vector2(340, 64);
        var toast = canvas.AddRect("Toast", size);
        toast.AddBox(size, Palette.Shadow, new Vector2(0, -6)).Softness = 18;
        toast.AddBox(size, Palette.Ink.Darker(0.35f));
        toast.AddBox(size, Palette.Ivory).Rim = 3;
        toast.AddLabel("", 26, size - new Vector2(48, 0), color: Palette.Ivory);
        toast.Add(new AlphaGroup());
        toast.SetActive(false);
        return toast;
    }
}
