/*
 * Hosts the game for the benches and lets them drive it frame by frame. The constructor wires the
 * application and opens the window, but nothing runs until Start, which steps the game from its
 * boot scene into play. From then on a bench reports taps, steps with or without drawing, and
 * reloads the level. The save lives in a temporary folder that Dispose deletes.
 */
using OM.Tevra.Storage;
using Playtest.Headless;
using Playtest.Levels;
using Quenfold.Art;
using Quenfold.Desktop;
using Quenfold.Levels;
using Quenfold.Puzzle.Board;
using Quenfold.Puzzle.Flow;
using Quenfold.Scenes;
using Quenfold.Wiring;

namespace Playtest.Bench;

/// <summary>The game as shipped, in its window, with a throw-away save that stands at one level.</summary>
sealed class BenchGame : IDisposable
{
    const int MostFramesToPlay = 3600;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quenfold-bench-");
    readonly Machine machine = new();

    public BenchGame(int levelNumber)
    {
        // The application comes before the window, because the wiring is installed into it while
        // the window opens. The fixed seed keeps chance the same from run to run.
        App = new Application(machine.CreateHost(folder.FullName) with { Seed = 1, LogWriter = WriteTrouble });
        try
        {
            Window = GameWindow.Open("Quenfold bench", meanwhile: () => GameWiring.Install(App, null, _ => null));
        }
        catch
        {
            // The caller gets no object to dispose when the window fails to open, so the folder
            // and the machine are released here.
            Dispose();
            throw;
        }
        Window.SetIcon(AppIcon.Picture);
        PlayerPrefKeys.CurrentLevel = LevelNumber = levelNumber;
    }

    /// <summary>
    /// False also while no manager is on the stage.
    /// </summary>
    public static bool IsInPlay => Stage.Find<GameplayManager>() is { gameState: GameState.OnGame };

    public GameWindow Window { get; }
    public Application App { get; }
    public int LevelNumber { get; }
    public Level Level => field ??= ShippedLevels.Read(LevelNumber);

    /// <summary>Presses and releases on a card, for the next frame to find.</summary>
    public static void Tap(Cell cell)
    {
        var point = Player.PointOf(cell);
        Pointer.Report(PointerAction.Press, point);
        Pointer.Report(PointerAction.Release, point);
    }

    public void Start()
    {
        // Set before the boot scene starts, so that the scene finds the window's size from its
        // first frame.
        Display.Size = Window.Size;
        App.Start(BootScene.Name);
        StepUntilInPlay();
    }

    /// <summary>
    /// Game time advances by the same amount however long the frame really takes, so a slow machine
    /// plays the same frames.
    /// </summary>
    public void Step() => App.Frame(HeadlessRun.FrameSeconds);

    public void StepAndDraw()
    {
        Step();
        Window.Draw();
    }

    /// <summary>Unloads the level, builds it again and runs its first frame.</summary>
    public void Reload()
    {
        // The level need not be in play after these two steps; the benches here follow with
        // StepUntilInPlay.
        Stage.Reload();
        Step();
        Step();
    }

    public void StepUntilInPlay()
    {
        for (var frames = 0; !IsInPlay; frames++)
        {
            if (frames == MostFramesToPlay)
                throw new TimeoutException("The level never came into play.");
            Step();
        }
    }

    public void Dispose()
    {
        // Window is null when the constructor calls this after a failed opening. The folder goes
        // last, once its users are disposed.
        Window?.Dispose();
        App.Dispose();
        machine.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>The standard output is for the figures alone.</summary>
    static void WriteTrouble(LogLine line)
    {
        if (line.Level != LogLevel.Info)
            Console.Error.WriteLine(line.Text);
    }
}
