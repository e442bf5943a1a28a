using System.Diagnostics;
using System.Runtime.InteropServices;
using Quenfold.Desktop;
using Quenfold.Scenes;

namespace Playtest.Bench;

/// <summary>
/// What only a fresh process can tell: the time to its first frame, its memory, and its use of the processor out of
/// focus. This program starts itself as the subject, which prints a line at its first frame and one when it rests.
/// The first frames of the game are those of the game as <c>./play</c> starts it and as it is published, timed from
/// outside.
/// </summary>
static partial class ProcessCost
{
    /// <summary>Takes the number of the level to play, or <see cref="BareWindow"/>.</summary>
    public const string SubjectOption = "--subject";

    const string Drawn = "drawn", Resting = "resting";
    // The fastest of several launches is the one that the rest of the machine disturbed least.
    const int BareWindow = 0, Launches = 8;
    const double FirstFrameFactor = 1.5;

    static readonly TimeSpan Watch = TimeSpan.FromSeconds(3);

    public static List<Figure> Measure(int level)
    {
        using var pictures = new FirstPictures();
        var played = PublishGame(Path.Combine(PlayBuild, "game"));
        var published = Directory.CreateTempSubdirectory("quenfold-published-");
        try
        {
            return Measure(level, pictures, played, PublishGame(published.FullName));
        }
        finally
        {
            published.Delete(recursive: true);
        }
    }

    static List<Figure> Measure(int level, FirstPictures pictures, string played, string published)
    {
        var subject = Launch(level, watchRest: true, pictures);
        var launches = Enumerable.Range(0, Launches)
            .Select(_ => (
                Bare: Launch(BareWindow, watchRest: false, pictures),
                Played: TimeFirstFrame(played, pictures),
                Published: TimeFirstFrame(published, pictures)))
            .ToList();

        var firstFrame = new Figure("bareFirstFrameMs", launches.Min(each => each.Bare.FirstFrameMs));
        var memory = new Figure("bareMemoryMB", launches[0].Bare.Megabytes);
        return
        [
            firstFrame,
            firstFrame.Limiting("firstFrameMs", launches.Min(each => each.Played), FirstFrameFactor),
            firstFrame.Limiting("publishedFirstFrameMs", launches.Min(each => each.Published), FirstFrameFactor),
            memory, memory.Limiting("memoryMB", subject.Megabytes, 2),
            new Figure("unfocusedCpuPercent", subject.CpuPercent, 1),
        ];
    }

    /// <summary>The subject's side. It ends when its standard input does.</summary>
    public static void Play(int subject)
    {
        if (subject == BareWindow)
        {
            using var window = GameWindow.OpenBare();
            Console.WriteLine(Drawn);
            Console.WriteLine(Resting);
            Console.In.ReadToEnd();
            return;
        }

        using var game = new BenchGame(subject);
        Mailbox.Post(() => Console.WriteLine(Drawn));
        Mailbox.Post(() => Subject.OnceInPlay(() =>
        {
            Application.Current.SetFocus(false);
            Console.WriteLine(Resting);
        }));
        Subject.Play(game, BootScene.Name);
    }

    /// <summary>Where <c>./play</c> builds the game, apart from the build that the tests run.</summary>
    static string PlayBuild => Path.Combine(ProjectFolder.Root, "artifacts", "play");

    /// <summary>Publishes the game as <c>./play</c> does.</summary>
    /// <returns>The program to start.</returns>
    static string PublishGame(string folder) => ProjectFolder.PublishGame(folder, artifacts: PlayBuild);

    /// <summary>Starts the game on a save of its own, waits for its first picture and asks it to quit.</summary>
    static double TimeFirstFrame(string game, FirstPictures pictures)
    {
        const int Terminate = 15;

        var save = Directory.CreateTempSubdirectory("quenfold-bench-");
        var sinceStart = Stopwatch.StartNew();
        using var process = Process.Start(new ProcessStartInfo(game, ["--data-dir", save.FullName])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            return pictures.Await(process, sinceStart).TotalMilliseconds;
        }
        finally
        {
            // As the close button would, so that it leaves its save as it should.
            _ = Signal(process.Id, Terminate);
            if (!process.WaitForExit(Watch * 3))
                process.Kill();
            process.WaitForExit();
            save.Delete(recursive: true);
        }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Signal(int process, int signal);

    static (double FirstFrameMs, double Megabytes, double CpuPercent) Launch(
        int subject, bool watchRest, FirstPictures pictures)
    {
        var sinceStart = Stopwatch.StartNew();
        using var process = Subject.Start([SubjectOption, $"{subject}"]);
        var (firstFrameMs, cpuPercent) = (pictures.Await(process, sinceStart).TotalMilliseconds, 0.0);
        Subject.Await(process, Drawn);
        if (watchRest)
        {
            Subject.Await(process, Resting);
            cpuPercent = Subject.CoresUsedBy(process, Watch) * 100;
        }

        process.Refresh();
        var megabytes = Figure.Megabytes(process.WorkingSet64);
        Subject.End(process);
        return (firstFrameMs, megabytes, cpuPercent);
    }
}
