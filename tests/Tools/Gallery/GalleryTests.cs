/*
 * Opens the gallery's pages in a headless run and plays them as a visitor would, by tapping
 * buttons and leafing. Open starts a run on one page, Frame finds the frame around the current
 * page, and Watch lets time pass while it checks that something is drawn and no error was logged.
 */
using Playtest.Gallery;
using Playtest.Headless;

namespace Quenfold.Tests.Tools.Gallery;

public class GalleryTests
{
    public static TheoryData<string> PageNames => [.. Page.All.Select(page => page.Name)];

    /// <summary>
    /// Looked up at each use, since a reload or a change of page can leave an earlier frame
    /// outdated.
    /// </summary>
    static PageFrame Frame => Stage.Find<PageFrame>()!;

    [Theory]
    [MemberData(nameof(PageNames))]
    public void A_page_is_drawn_and_takes_its_buttons_without_an_error(string name)
    {
        using var run = Open(Page.Named(name));
        Watch(run);

        // One after the other, where one button may open something that covers the next.
        var own = Frame.Area.GetAllInChildren<Button>();
        // The list is copied because taps may change the buttons, while IsLive is asked just
        // before each tap, so a button that an earlier tap removed is skipped.
        foreach (var button in Frame.Buttons.Concat(own).ToList().Where(button => button.IsLive))
        {
            run.Tap(button);
            Watch(run);
        }

        // And each on a fresh page, where it must be within reach.
        for (var i = 0; i < Frame.Buttons.Count; i++)
        {
            Stage.Reload();
            run.Run(0.1f);
            var (button, clicks) = (Frame.Buttons[i], 0);
            // The counter shows that the tap reached this button and not something lying over it.
            button.Clicked += () => clicks++;
            run.Tap(button);
            Watch(run);
            Assert.True(clicks == 1, $"\"{button.SceneObject}\" is out of reach.");
        }
    }

    [Fact]
    public void Leafing_either_way_passes_every_page_and_comes_round()
    {
        using var run = Open(Page.All[0]);
        var names = Page.All.Select(page => page.Name).ToList();

        // With pages A, B, C, leafing on from A gives B, C, A, and leafing back from there gives
        // C, B, A.
        Assert.Equal([.. names.Skip(1), names[0]], names.Select(_ => Leaf(Frame.Next)).ToList());
        Assert.Equal(Enumerable.Reverse(names), names.Select(_ => Leaf(Frame.Previous)).ToList());
        Assert.Empty(run.Errors);

        string Leaf(Button button)
        {
            run.Run(0.1f);
            run.Tap(button);
            return Stage.ActiveScene!.Name;
        }
    }

    [Fact]
    public void The_debug_aids_show_on_their_page_and_go_with_it()
    {
        using var run = Open(Page.Named("debug-build"));
        run.Run(0.1f);

        run.Tap(Frame.Buttons[0]);
        run.Run(0.1f);
        Assert.Equal(3, AidsShown());

        run.Tap(Frame.Previous);
        run.Run(0.1f);
        Assert.Equal(0, AidsShown());

        static int AidsShown() =>
            Stage.FindAll<Label>().Count(label => label is { IsLive: true, Text: "OK" or "DEBUG MODE" or "Log" });
    }

    /// <summary>
    /// The scenes are installed before the start, which needs one of them. The caller owns the run
    /// and disposes of it.
    /// </summary>
    internal static HeadlessRun Open(Page page)
    {
        var run = new HeadlessRun();
        GalleryScenes.Install(run.App);
        run.App.Start(page.Scene);
        return run;
    }

    /// <summary>
    /// Ten looks, a quarter of a second apart, cover 2.5 s, so an error or an empty picture that
    /// comes only after a while is caught too.
    /// </summary>
    static void Watch(HeadlessRun run)
    {
        var composer = new Composer();
        for (var look = 0; look < 10; look++)
        {
            run.Run(0.25f);
            Assert.False(composer.Compose().IsEmpty);
        }
        Assert.True(run.Errors.Count == 0, string.Join('\n', run.Errors));
    }
}
