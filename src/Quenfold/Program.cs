using Quenfold.Art;
using Quenfold.Desktop;
using Quenfold.Scenes;
using Quenfold.Wiring;

namespace Quenfold;

static class Program
{
    const int CannotStart = 1;

    static int Main(string[] arguments) => CommandLine.Run(arguments, Play);

    static int Play(LaunchOptions options)
    {
        try
        {
            using var window = new GameWindow("Quenfold");
            window.SetIcon(AppIcon.Paint());
            using var application = new Application(window.CreateHost(options.DataFolder));
            GameWiring.Install(application, options.Settings, Environment.GetEnvironmentVariable);

            var scene = options.Scene ?? BootScene.Name;
            if (!Stage.Has(scene))
                throw new InvalidDataException($"There is no scene \"{scene}\".");

            window.Run(application, scene);
            return 0;
        }
        catch (Exception error) when (error is DesktopException or InvalidDataException or IOException)
        {
            Console.Error.WriteLine(error.Message);
            return CannotStart;
        }
    }
}
