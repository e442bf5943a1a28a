using OM.Tevra.Configuration;
using OM.Tevra.Developer;
using Quenfold.Art;
using Quenfold.Engine.Debugging;

namespace Playtest.Gallery.Utilities;

public sealed class DebugBuildPage : Page
{
    public override string Title => "Debug build";

    public override string Caption =>
        "A debug build warns until OK is clicked. A faint marker and the Log tab stay. A release shows nothing.";

    public override void Build(PageFrame frame)
    {
        frame.AddWell();
        frame.Area.AddLogo(new Vector2(0, -50)).LocalScale = new Vector3(0.8f);

        UiRect? aids = null;
        frame.AddButton("Debug", () => Start(isDebug: true));
        frame.AddButton("Release", () => Start(isDebug: false));

        void Start(bool isDebug)
        {
            aids?.SceneObject.Destroy();
            GameSettings.GameSettingsSo!.IsDebugBuild = isDebug;

            // At half size, as in the game, and placed so that the marker lands in the area's corner.
            aids = frame.Area.AddRect("Debug aids", Vector2.Zero, new Vector2(-10, 40), Anchor.TopLeft);
            aids.LocalScale = new Vector3(0.5f);
            aids.Add(new TestDebugMode());

            // In the game the console stays for good; here it goes with the page, or with the debug flag.
            var console = Stage.Find<DebugConsole>()?.SceneObject;
            console?.SurvivesLoads = false;
            if (!isDebug)
                console?.Destroy();
        }
    }
}
