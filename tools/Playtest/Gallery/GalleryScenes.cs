using OM.Tevra.Haptic;
using Quenfold.Wiring;

namespace Playtest.Gallery;

/// <summary>The pages as scenes, each linked to its neighbours.</summary>
public static class GalleryScenes
{
    public static void Install(Application application)
    {
        GameWiring.Install(application, settingsFolder: null, environment: _ => null);
        new SceneObject("Haptics").Add(new HapticManager());
        foreach (var (index, page) in Page.All.Index())
            Stage.Register(page.Scene, () => Build(index));
    }

    static void Build(int index)
    {
        // The page before may have been left paused or muted.
        Clock.TimeScale = 1;
        Listener.Volume = 1;

        var pages = Page.All;
        var frame = PageFrame.Create(pages[index], $"{index + 1} of {pages.Count}");
        frame.Previous.Clicked += () => Stage.Load(pages[(index + pages.Count - 1) % pages.Count].Scene);
        frame.Next.Clicked += () => Stage.Load(pages[(index + 1) % pages.Count].Scene);
        pages[index].Build(frame);
    }
}
