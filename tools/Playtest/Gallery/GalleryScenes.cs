namespace Playtest.Gallery;

/// <summary>The pages as scenes, each linked to its neighbours.</summary>
public static class GalleryScenes
{
    public static void Open(Application application, Page first)
    {
        foreach (var (index, page) in Page.All.Index())
            Stage.Register(PathOf(page), () => Build(index));
        application.Start(PathOf(first));
    }

    static void Build(int index)
    {
        // The page before may have been left paused.
        Clock.TimeScale = 1;

        var pages = Page.All;
        var frame = PageFrame.Create(pages[index], $"{index + 1} of {pages.Count}");
        frame.Previous.Clicked += () => Stage.Load(PathOf(pages[(index + pages.Count - 1) % pages.Count]));
        frame.Next.Clicked += () => Stage.Load(PathOf(pages[(index + 1) % pages.Count]));
        pages[index].Build(frame);
    }

    static string PathOf(Page page) => $"Gallery/{page.Name}";
}
