/*
 * Builds two loading signs from plain boxes, one above the other, and gives each root an animation
 * component that moves what lies under it. The page itself only places the boxes and picks colours
 * and durations. Its buttons change the time scale of the whole clock, not of a single loader.
 */
using OM.Tevra.UI.Loaders;
using Quenfold.Art;

namespace Playtest.Gallery.Widgets;

public sealed class LoadersPage : Page
{
    public override string Title => "Loaders";
    public override string Caption => "Two signs that something is loading. Both start by themselves and never end.";

    public override void Build(PageFrame frame)
    {
        frame.AddWell();
        AddSquares(frame.Area.AddRect("Squares", Vector2.Zero, new Vector2(0, 104)));
        AddDots(frame.Area.AddRect("Dots", Vector2.Zero, new Vector2(0, -124)));

        frame.AddButton("Slow", () => Clock.TimeScale = 0.25f);
        frame.AddButton("Normal", () => Clock.TimeScale = 1);
    }

    static void AddSquares(UiRect loader)
    {
        const float Offset = 42;
        // The signs choose the corner: 1, -1 is 42 to the right and 42 down. Squares of 76 with
        // centres 84 apart leave a gap of 8.
        AddSquare(loader, 1, 1);
        AddSquare(loader, 1, -1);
        AddSquare(loader, -1, -1);

        // Folded towards this point, the three squares lie just behind the fourth.
        var pivot = loader.AddRect("Pivot", Vector2.Zero);
        // Comes to (-70, 70), farther out than the fourth square's own centre at (-42, 42).
        pivot.AddRect("Corner", Vector2.Zero, new Vector2(-1, 1) * Offset / 0.6f);
        AddSquare(pivot, -1, 1);

        loader.Add(new LoadingSquareAnimation
        {
            colors = [Palette.Yellow, Palette.Pink, Palette.Cyan],
            scaleDownDuration = 0.5f,
            rotationDuration = 0.8f,
            scaleUpDuration = 0.6f,
        });

        static void AddSquare(UiRect parent, int x, int y) =>
            parent.AddBox(new Vector2(76), Palette.Yellow, new Vector2(x, y) * Offset, corner: 16);
    }

    static void AddDots(UiRect loader)
    {
        loader.LocalScale = new Vector3(0.55f);
        // Five dots from -240 to 240. Under the root's scale of 0.55 they appear 66 apart and
        // about 40 wide.
        for (var i = -2; i <= 2; i++)
            loader.AddBox(new Vector2(72), Palette.Cyan, new Vector2(i * 120, 0)).Material = new SlabFinish(6);
        loader.Add(new LoadingSphereAnimation { startColor = Palette.Cyan, endColor = Palette.Pink });
    }
}
