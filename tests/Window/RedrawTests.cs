using System.Text.RegularExpressions;
using Playtest.Window;
using Quenfold.Tests.Window.Support;
using static Quenfold.Tests.Window.ChangeProbe;

namespace Quenfold.Tests.Window;

public sealed class RedrawTests
{
    [WindowFact]
    public void A_resting_picture_shows_each_kind_of_change_in_the_frame_that_makes_it()
    {
        using var screen = new VirtualScreen();
        var probe = screen.StartProbe(Probes.Changes);
        var before = screen.AwaitPicture("the probe at rest", shot => shot.Shows(Grey, 450, 50));

        // The probe waits after each frame that changed something, so what is on screen is that frame's picture.
        foreach (var (key, kind, column, row) in Changes)
        {
            screen.Strike($"{key}");
            probe.AwaitLine($"shown {kind}");
            before = screen.AwaitPicture($"the {kind}", shot => Differs(shot, before, column, row));
            probe.WriteLine("");
        }

        screen.TakeFocusAway();
        screen.Click(new Vector2(450, 350));
        probe.AwaitLine("shown focus");
        screen.AwaitPicture("the focus regained", shot => Differs(shot, before, FocusColumn, FocusRow));
        probe.WriteLine("");

        // The bottom row rises with the bottom edge of a shorter window: a smaller grey square, then the background.
        var window = screen.Window;
        screen.Xdotool("windowsize", window, "400", "900");
        screen.AwaitPicture("the smaller window", shot => shot.Shows(Grey, 50, 110) && shot.Shows(Navy, 100, 110));

        screen.Xdotool("windowunmap", window);
        screen.Xdotool("windowmap", window);
        screen.AwaitPicture("the uncovered window", shot => shot.Shows(Grey, 50, 110) && shot.Shows(Navy, 100, 110));
    }

    [WindowFact]
    public void Painting_only_what_changed_gives_the_picture_that_painting_all_gives()
    {
        using var screen = new VirtualScreen();
        var probe = screen.StartProbe(Probes.Repaint);
        probe.AwaitLine("done");

        var frames = probe.Output.Where(line => line.Contains(" boxes, ")).ToList();
        Assert.All(frames, frame => Assert.EndsWith(" 0 pixels differ", frame));
        Assert.Contains(frames, frame => frame.StartsWith("the second tap"));
        Assert.Contains(frames, frame => int.Parse(frame.Split(' ')[^5]) > 1);
        Assert.Empty(probe.Errors);
    }

    /// <summary>
    /// Where the window system tells the age of the back buffer, each frame in motion repaints the frames shown since
    /// that buffer was. Here the window system tells none, so a chain of buffers stands in for its swap chain.
    /// </summary>
    [WindowTheory]
    [InlineData(2, BufferChainProbe.InTurn)]
    [InlineData(3, BufferChainProbe.InTurn)]
    [InlineData(3, BufferChainProbe.AtRandom)]
    public void A_back_buffer_of_any_age_is_brought_up_to_the_picture_that_painting_all_gives(int length, string order)
    {
        using var screen = new VirtualScreen();
        var probe = screen.StartProbe(Probes.BufferChain, $"{length}", order);
        probe.AwaitLine("done");

        var frames = probe.Output.Where(line => line.Contains(" pixels differ")).ToList();
        Assert.All(frames, frame => Assert.EndsWith(" 0 pixels differ", frame));

        // Frames painted in boxes over a buffer two or three frames old, the one before painted in boxes too.
        var inBoxes = frames.Select(frame => Regex.Match(frame, @"age (\d+), [1-9]\d* boxes")).ToList();
        var ages = inBoxes.Where((match, i) => match.Success && i > 0 && inBoxes[i - 1].Success)
            .Select(match => int.Parse(match.Groups[1].Value)).ToHashSet();
        Assert.Superset(order == BufferChainProbe.InTurn ? [length] : new HashSet<int> { 2, 3 }, ages);
        Assert.Empty(probe.Errors);
    }

    [WindowFact]
    public void The_screen_shows_each_frame_painted_where_it_changed_as_it_shows_that_frame_painted_all_over()
    {
        using var screen = new VirtualScreen();
        var probe = screen.StartProbe(Probes.RepaintOnScreen);

        // The probe waits after each painting, so what is on screen is that painting's picture.
        var boxes = new List<int>();
        for (var line = 0; probe.AwaitLine(line) is var frame && frame != "done"; line += 2)
        {
            var inBoxes = screen.Capture();
            probe.WriteLine("");
            Assert.Equal("painted all", probe.AwaitLine(line + 1));
            var differing = screen.Capture().CountDifferences(inBoxes);
            Assert.True(differing == 0, $"After {frame}, {differing} pixels differ from the frame painted all over.");
            boxes.Add(int.Parse(frame.Split(' ')[^2]));
            probe.WriteLine("");
        }
        Assert.Contains(boxes, count => count > 1);
        Assert.Empty(probe.Errors);
    }

    static bool Differs(Screenshot shot, Screenshot before, int column, int row)
    {
        for (var y = row * 100; y < row * 100 + 100; y += 2)
        {
            for (var x = column * 100; x < column * 100 + 100; x += 2)
            {
                if (shot[x, y] != before[x, y])
                    return true;
            }
        }
        return false;
    }
}
