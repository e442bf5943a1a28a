using System.Runtime.ExceptionServices;
using Quenfold.Levels;

namespace Quenfold.Wiring;

/// <summary>Makes an application into this game. The window and the headless runs both go through here.</summary>
public static class GameWiring
{
    /// <summary>
    /// Reads and checks all content. A service that the application has already is left in its place.
    /// </summary>
    /// <param name="settingsFolder">Its files replace the shipped settings of the same name.</param>
    /// <param name="environment">Gives an environment variable's value, or null.</param>
    /// <param name="levels">By default the shipped ones.</param>
    /// <exception cref="InvalidDataException">Something is broken; one line says what and where.</exception>
    public static void Install(
        Application application, string? settingsFolder, Func<string, string?> environment,
        IReadOnlyDictionary<string, Level>? levels = null)
    {
        var settings = new SettingsFiles(settingsFolder);
        InParallel(
            () =>
            {
                GameAssets.Register(settings, environment);
                GameServices.Provide(application);
            },
            () => levels ??= ContentFolder.ReadLevels());
        GameScenes.Register(settings, levels!);
    }

    /// <summary>Throws what the first threw, or else the second, as though they had run one after the other.</summary>
    static void InParallel(Action first, Action second)
    {
        ExceptionDispatchInfo? firstError = null, secondError = null;
        Parallel.Invoke(() => firstError = Attempt(first), () => secondError = Attempt(second));
        (firstError ?? secondError)?.Throw();
    }

    static ExceptionDispatchInfo? Attempt(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception error)
        {
            return ExceptionDispatchInfo.Capture(error);
        }
    }
}
