using Playtest.Window;
using Quenfold.Tests.Window.Support;
using static Quenfold.Tests.Window.ChangeProbe;

namespace Quenfold.Tests.Window;

/// <summary>What the window's surface lets reach the window, and what it says its back buffer holds.</summary>
public sealed class SurfaceTests
{
    [WindowFact]
    public void Nothing_unpainted_reaches_the_window_and_the_back_buffer_is_trusted_only_as_far_as_is_known()
    {
        // A window shows what lies behind it until something is drawn into it, and a buffer never painted is black.
        using var screen = new VirtualScreen(isWhite: true);
        var probe = screen.StartProbe(Probes.Surface);
        Assert.Equal("shown, age 0", probe.AwaitLine(0));
        var unpainted = screen.Capture();
        Assert.True(unpainted.Shows(Color.White, 270, 480));
        probe.WriteLine("");

        Assert.Equal("begun, age 0", probe.AwaitLine(1));
        Assert.Equal(0, screen.Capture().CountDifferences(unpainted));
        probe.WriteLine("");

        Assert.Equal("copied, age 1", probe.AwaitLine(2));
        Assert.True(screen.Capture().Shows(Grey, 539, 959));
        probe.WriteLine("");
        screen.Xdotool("windowsize", screen.Window, "400", "900");

        // The window stays in the top left corner of the screen, whose points count from the bottom. Until the frame
        // of the new size is painted, it keeps the picture that it showed.
        (int X, int Y)[] corners = [(0, 60), (399, 60), (0, 959), (399, 959)];
        Assert.Equal("resized, age 0", probe.AwaitLine(3));
        var resized = screen.Capture();
        Assert.All(corners, corner => Assert.True(resized.Shows(Grey, corner.X, corner.Y)));
        probe.WriteLine("");
        Assert.Equal("copied, age 1", probe.AwaitLine(4));
        var smaller = screen.Capture();
        Assert.All(corners, corner => Assert.True(smaller.Shows(Navy, corner.X, corner.Y)));
        probe.WriteLine("");

        // A swap leaves 0 where the window system does not tell, and 1 where it keeps the picture. Else the first swap
        // leaves a buffer never shown, and the second the one that the first showed: with a copy between, 3 frames ago.
        Assert.Contains(probe.AwaitLine(5), new[] { "swapped, age 0", "swapped, age 1" });
        probe.WriteLine("");
        Assert.Equal("copied, age 1", probe.AwaitLine(6));
        probe.WriteLine("");
        Assert.Contains(probe.AwaitLine(7), new[] { "swapped, age 0", "swapped, age 1", "swapped, age 3" });
        probe.WriteLine("");
        Assert.Empty(probe.Errors);
    }

    /// <summary>The window ends at a size that the game heard of before, while the back buffer was fitted between.</summary>
    [WindowFact]
    public void A_frame_after_quick_resizes_is_painted_and_shown_at_the_window_s_last_size()
    {
        using var screen = new VirtualScreen();
        var probe = screen.StartProbe(Probes.Resizes);
        var (width, height) = ResizeProbe.First;

        Assert.Equal($"frame {width} x {height} in a window of {width} x {height}", probe.AwaitLine(0));
        var (left, top, _, windowHeight) = screen.Geometry(screen.Window);
        var shown = screen.Capture().Part(left, top, windowHeight);
        Assert.True(shown.Shows(Navy, width - ResizeProbe.Mark / 2, height - ResizeProbe.Mark / 2));
        Assert.True(shown.Shows(Grey, width / 2, height / 2));
        probe.WriteLine("");
        Assert.Equal(0, probe.AwaitExit());
        Assert.Empty(probe.Errors);
    }

    /// <summary>
    /// Stopped while it held the X server, the game would leave every other program waiting for it. A terminal stops it
    /// for Ctrl+Z, and for reading or writing it from the background.
    /// </summary>
    [WindowTheory]
    [InlineData("TSTP")]
    [InlineData("TTIN")]
    [InlineData("TTOU")]
    public void A_stop_from_a_terminal_during_fits_leaves_the_X_server_free(string signal)
    {
        const int Stops = 50;
        var answerLimit = TimeSpan.FromSeconds(5);
        using var screen = new VirtualScreen();
        var probe = screen.StartProbe(Probes.Fits);
        probe.AwaitLine("fitting");

        for (var stop = 0; stop < Stops; stop++)
        {
            probe.Signal(signal);
            try
            {
                Patience.Until(() => probe.IsStopped, () => $"a stopped {probe}");
                var other = screen.Start(["xdotool", "getdisplaygeometry"]);
                Assert.Equal(0, other.AwaitExit(answerLimit));
            }
            finally
            {
                probe.Signal("CONT");
            }
        }
        probe.WriteLine("");

        Assert.True(int.Parse(probe.AwaitLine(1).Split(' ')[0]) > Stops);
        Assert.Equal(0, probe.AwaitExit());
        Assert.Empty(probe.Errors);
    }

    /// <summary>
    /// A request of a window that another program has destroyed is refused for that alone, and may be heard before SDL
    /// reads the event that tells of it: its line says so, whether the request was of the window or drew on it, and
    /// says more than any refusal told before it.
    /// </summary>
    [WindowTheory]
    [InlineData(null)]
    [InlineData(RefusalProbe.Map)]
    [InlineData(RefusalProbe.Copy)]
    public void A_refused_copy_costs_a_frame_and_any_other_refusal_is_one_line_rather_than_the_end(string? onDestroyed)
    {
        using var screen = new VirtualScreen();

        var probe = screen.StartProbe(Probes.Refusals, onDestroyed is null ? [] : [onDestroyed]);

        Assert.Equal(0, probe.AwaitExit());
        string[] destroyed = onDestroyed is null ? [] : ["Another program has destroyed the game's window."];
        Assert.Equal(
            [
                "copy lost: True", "then lost: False",
                "The display refused a request of the game's: BadWindow (invalid Window parameter) in request 8.0.",
                .. destroyed,
            ],
            probe.Output);
        Assert.Empty(probe.Errors);
    }

    /// <summary>
    /// Xlib keeps a lost display from every thread but the one that met the loss until its handler returns, which it
    /// never does: the save, made in the handler, may call back into the display and still end.
    /// </summary>
    [WindowFact]
    public void A_save_that_calls_back_into_a_lost_X_server_ends_all_the_same()
    {
        using var screen = new VirtualScreen();
        var probe = screen.StartProbe(Probes.Loss);
        probe.AwaitLine(LossProbe.Ready);

        screen.EndServer();

        Assert.Equal(1, probe.AwaitExit(TimeSpan.FromSeconds(10)));
        Assert.Equal([LossProbe.Ready, LossProbe.Saved], probe.Output);
        Assert.Equal(
            $"The game lost its connection to the display {screen.Environment["DISPLAY"]}.", Assert.Single(probe.Errors));
    }
}
