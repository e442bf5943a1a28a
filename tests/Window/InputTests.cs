/*
 * Sends real clicks, keys, focus changes and signals to the input probe on a virtual screen, and
 * compares the lines it prints. xUnit makes a new instance for each case, so no two cases share a
 * screen.
 */
using Playtest.Window;
using Quenfold.Tests.Window.Support;

namespace Quenfold.Tests.Window;

public sealed class InputTests : IDisposable
{
    readonly VirtualScreen screen = new();

    public void Dispose() => screen.Dispose();

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_instant_click_counts_once(bool withWindowManager)
    {
        const int Clicks = 20;
        var probe = StartProbe(withWindowManager);

        for (var i = 0; i < Clicks; i++)
            screen.Click(new Vector2(200, 300));
        // This click elsewhere ends the series: once a second, different press line is out, the 20
        // before it have been handled, and a lost or doubled one shows in the count.
        screen.Click(new Vector2(400, 300));
        Patience.Until(
            () => probe.Output.Distinct().Count(line => line.StartsWith("press")) == 2, probe.ToString);

        Assert.Equal(Clicks, probe.Output.Count(line => line == probe.AwaitLine("press")));
    }

    [WindowFact]
    public void A_key_struck_with_a_modifier_is_left_to_the_desktop()
    {
        var probe = StartProbe();

        screen.Strike("ctrl+a", "alt+a", "super+a", "b", "z");
        probe.AwaitLine("key z");

        // As z is struck last, its line shows that the earlier keys have been dealt with; the
        // probe would print "key a" too, had one of the chords reached it.
        Assert.Equal(["gain", "key b", "key z"], probe.Output);
    }

    [WindowFact]
    public void Out_of_focus_the_picture_follows_a_resize_and_the_click_that_returns_counts()
    {
        var probe = StartProbe();

        screen.TakeFocusAway();
        probe.AwaitLine("loss");
        screen.Xdotool("windowsize", screen.Window, "300", "960");
        // The point lies 10 pixels from the right edge of the window's new width of 300, so the
        // mark shows there only once the picture has been drawn anew.
        screen.AwaitPicture("the mark in the new corner", picture => picture.Shows(InputProbe.Mark, 290, 950));
        Assert.Equal(["gain", "loss"], probe.Output);

        screen.Click(new Vector2(100, 200));
        probe.AwaitLine("release");
        Assert.Equal(["gain", "loss", "gain", "press 100 200", "release"], probe.Output);
    }

    [WindowTheory]
    [InlineData("TERM", true)]
    [InlineData("INT", true)]
    [InlineData("TERM", false)]
    public void A_signal_ends_the_run_as_a_focus_loss(string signal, bool inFocus)
    {
        var probe = StartProbe();
        if (!inFocus)
        {
            screen.TakeFocusAway();
            probe.AwaitLine("loss");
        }

        probe.Signal(signal);

        Assert.Equal(0, probe.AwaitExit());
        // In focus, the signal itself brings the "loss"; out of focus it was printed before, and
        // must not come twice.
        Assert.Equal(["gain", "loss", "quit"], probe.Output);
    }

    ChildProcess StartProbe(bool withWindowManager = false)
    {
        if (withWindowManager)
            screen.StartWindowManager();
        var probe = screen.StartProbe(Probes.Input);
        // Waiting for the mark keeps a test from sending input before the probe has drawn its
        // scene.
        screen.AwaitPicture("the probe", picture => picture.Shows(InputProbe.Mark, 510, 925));
        return probe;
    }
}
