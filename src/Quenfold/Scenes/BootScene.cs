using OM.Tevra.Startup;
using Quenfold.Services.Attribution;

namespace Quenfold.Scenes;

/// <summary>The first scene: the loading screen, and behind it the start-up that leads to the stored level.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build()
    {
        LastingObjects.BuildOnce();
        LoadingScreens.Loading();
        new SceneObject("Start-up").Add(new SystemInitializer
        {
            attributionObjectScript = Application.Service<IAttribution>(),
        });
    }
}
