using OM.Tevra.Storage;
using Quenfold.Levels;
using Quenfold.Scenes;
using Quenfold.Wiring;

namespace Playtest.Headless;

/// <summary>What a launch of the game can be given.</summary>
public sealed record GameOptions
{
    /// <summary>By default a temporary one, which goes with the run.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;
    public string? SettingsFolder { get; init; }

    /// <summary>All that the game sees of environment variables.</summary>
    public Dictionary<string, string> Environment { get; init; } = [];

    /// <summary>Runs before the wiring, which leaves whatever this provides in its place.</summary>
    public Action<Application>? ProvideServices { get; init; }
}

/// <summary>
/// The whole game without a window. A new run is wired but has no scene yet, so its assets and preferences can still be
/// changed.
/// </summary>
public class GameRun : HeadlessRun
{
    /// <summary>A level number at which nothing is taught any more.</summary>
    public const int PastTheTutorial = 10;

    // Levels never change, so the many runs of one process share one reading.
    static readonly Lazy<IReadOnlyDictionary<string, Level>> Levels = new(ContentFolder.ReadLevels);

    /// <exception cref="InvalidDataException">The settings are broken.</exception>
    public GameRun(GameOptions? options = null) : base((options ??= new()).DataFolder, options.Seed)
    {
        try
        {
            options.ProvideServices?.Invoke(App);
            GameWiring.Install(App, options.SettingsFolder, options.Environment.GetValueOrDefault, Levels.Value);
        }
        catch
        {
            base.Dispose();
            throw;
        }
    }

    /// <summary>Opens the loading screen, as a launch does.</summary>
    public void Launch() => App.Start(BootScene.Name);

    /// <summary>Launches, and runs through the loading screen and the stored level's first frame.</summary>
    /// <returns>The seconds that the loading screen showed.</returns>
    public float Boot()
    {
        Launch();
        var seconds = RunUntil(() => Stage.ActiveScene?.Name != BootScene.Name);
        Step();
        return seconds;
    }

    /// <summary>Opens a level at once, without the start-up, and runs its first frame.</summary>
    /// <param name="number">Stored as the current level.</param>
    public void OpenLevel(Level level, int number = PastTheTutorial)
    {
        PlayerPrefKeys.CurrentLevel = number;
        App.Start(GameScenes.RegisterLevel("Given", level));
        Step();
    }
}
