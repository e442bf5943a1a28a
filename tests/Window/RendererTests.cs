/*
 * Checks what reaches a virtual screen when a probe runs in a real window. One test samples single
 * pixels of the sheet of plates that PlateProbe paints; the other asks the window system for the
 * size of the window. Each test has its own screen and waits for a sign from the probe before it
 * measures.
 */
using Playtest.Window;
using Quenfold.Tests.Window.Support;
using static Quenfold.Tests.Window.PlateProbe;

namespace Quenfold.Tests.Window;

public sealed class RendererTests
{
    [WindowFact]
    public void Every_kind_of_plate_is_painted_as_described()
    {
        // Spots count from the bottom left, in squares of 100 pixels. Purple is both half blue
        // over red and the middle of the gradient from red to blue.
        var (black, grey, purple) = (Color.Black, new Color(0.5f, 0.5f, 0.5f), new Color(0.5f, 0, 0.5f));
        (string What, int X, int Y, Color Color)[] expected =
        [
            ("a round left corner", 5, 5, black), ("a square right corner", 99, 0, Red),
            ("a rim", 205, 50, Green), ("inside a rim", 215, 50, black),
            ("a gradient's bottom", 450, 0, Blue), ("a gradient's middle", 450, 50, purple),
            ("a veil over a plate", 50, 250, purple),
            ("a soft edge", 200, 250, grey), ("within it", 225, 250, Color.White), ("beyond it", 175, 250, black),
            ("a half-covered pixel", 400, 250, grey),
            ("a stencil", 250, 450, Green), ("its swell", 278, 450, Red), ("beyond the swell", 284, 450, black),
            ("a soft stencil beside its neighbour in the atlas", 392, 450, black),
            ("a picture's near edge", 0, 650, Red), ("its far edge", 99, 650, Blue),
            ("a repeated picture", 262, 650, Red), ("a changed picture", 450, 650, Green),
            ("the first of too many stencils", 50, 810, Green), ("beside it", 50, 890, black),
            ("the last of them", 450, 890, Green), ("beside that", 450, 810, black),
        ];
        using var screen = new VirtualScreen();

        screen.StartProbe(Probes.Plates);
        // This picture turns green only at frame 3, so a shot that shows it has the other plates
        // as well.
        var picture = screen.AwaitPicture("the changed picture", picture => picture.Shows(Green, 450, 650));

        Assert.All(expected, spot =>
            Assert.True(picture.Shows(spot.Color, spot.X, spot.Y, 0.05f), $"{spot.What}: {picture[spot.X, spot.Y]}"));
    }

    [WindowTheory]
    [InlineData(1920, 1200, "1", "540x960")]
    [InlineData(1280, 720, "1", "405x720")]
    [InlineData(2000, 2000, "2", "1080x1920")]
    public void The_window_is_portrait_and_suits_the_screen(int width, int height, string density, string size)
    {
        // The sizes are 9 to 16. A height of 960 times the density is kept where it fits, as 1920
        // does in 2000; on a screen 720 high it is cut to 720, and the width to 720 * 9 / 16 =
        // 405.
        using var screen = new VirtualScreen(width, height);
        screen.Environment["SDL_VIDEO_X11_SCALING_FACTOR"] = density;

        screen.StartProbe(Probes.Input).AwaitLine("gain");

        // The size comes last in what xdotool prints, after the window's number and position.
        Assert.EndsWith(size, screen.Xdotool("getwindowgeometry", screen.Window));
    }
}
