using Quenfold.Art;
using Quenfold.Desktop;
using Quenfold.Scenes;
using Quenfold.Wiring;

namespace Quenfold;

static class Program
{
    /// <summary>The window's, and that of a box that says why the game cannot start.</summary>
    public const string Title = "Quenfold";

    const int CannotStart = 1;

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
            using var application = new Application(machine.CreateHost(options.DataFolder));
            using var window = GameWindow.Open(Title, meanwhile: () =>
            {
                GameWiring.Install(application, options.Settings, Environment.GetEnvironmentVariable);
                if (!Stage.Has(scene))
                    throw new InvalidDataException($"There is no scene \"{scene}\".");
            });

            window.SetIcon(AppIcon.Picture);
            window.Run(application, scene);
            return 0;
        }
        catch (Exception error) when (error is DesktopException or InvalidDataException or IOException)
        {
            StoppingError.Report(Title, error.Message);
            return CannotStart;
        }
    }
}
