/*
 * Puts the splash loading screen straight into the page's area and adds no buttons or handlers of
 * its own.
 */
using Quenfold.Scenes;

namespace Playtest.Gallery.Widgets;

public sealed class SplashPage : Page
{
    public override string Title => "Splash screen";
    public override string Caption => "The plainer loading screen. Its icon and name come from the game's settings.";

    public override void Build(PageFrame frame)
    {
        frame.AddWell();
        LoadingScreens.Splash(frame.Area);
    }
}
