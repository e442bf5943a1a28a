using Quenfold.Art;
using Quenfold.Desktop;
using Quenfold.Scenes;
using Quenfold.Wiring;

namespace Quenfold;

static class Program
{
    /// <summary>The window's, and that of a box that says why the game cannot start.</summary>
    public const string Title = "Quenfold";

    /// <summary>The game could not start, or ended with progress that it could not save.</summary>
    const int Failed = 1;

    static int Main(string[] arguments)
    {
        StandardStreams.AttachToStartingConsole();
        return CommandLine.Run(arguments, Play);
    }

    static int Play(LaunchOptions options)
    {
        try
        {
            var scene = options.Scene ?? BootScene.Name;

            // Art that the first frame needs is made on the side, while the window opens.
            _ = Task.Run(() => AppIcon.Picture);
            if (scene == BootScene.Name)
                _ = Task.Run(LoadingScreens.BakeAhead);

            using var machine = new Machine();
            var application = new Application(machine.CreateHost(options.DataFolder));
            using (application)
            {
                using var window = GameWindow.Open(Title, meanwhile: () =>
                {
                    GameWiring.Install(application, options.Settings, Environment.GetEnvironmentVariable);
                    if (!Stage.Has(scene))
                        throw new InvalidDataException($"There is no scene \"{scene}\".");
                });

                window.SetIcon(AppIcon.Picture);
                window.Run(application, scene);
            }

            // What is not on disk by now is lost, and the player hears of it as of an error that stops the game:
            // once the window has gone.
            return application.Data.Unsaved is { } loss ? throw new IOException(loss) : 0;
        }
        catch (Exception error) when (error is DesktopException or InvalidDataException or IOException)
        {
            StoppingError.Report(Title, error.Message);
            return Failed;
        }
    }
}
