using System.Diagnostics;
using Quenfold.Desktop;
using Quenfold.Scenes;

namespace Playtest.Bench;

/// <summary>
/// What only a fresh process can tell: the time to its first frame, its memory, and its use of the processor out of
/// focus. This program starts itself as the subject, which prints a line at its first frame and one when it rests.
/// </summary>
static class ProcessCost
{
    /// <summary>Takes the number of the level to play, or <see cref="BareWindow"/>.</summary>
    public const string SubjectOption = "--subject";

    const string Drawn = "drawn", Resting = "resting";
    const int BareWindow = 0, Launches = 5;

    static readonly TimeSpan Watch = TimeSpan.FromSeconds(3);

    public static List<Figure> Measure(int level)
    {
        var launches = Enumerable.Range(0, Launches)
            .Select(launch => (Bare: Launch(BareWindow, false), Game: Launch(level, launch == 0)))
            .ToList();
        var firstFrame = new Figure("bareFirstFrameMs", launches.Min(each => each.Bare.FirstFrameMs));
        var memory = new Figure("bareMemoryMB", launches[0].Bare.Megabytes);
        return
        [
            firstFrame, firstFrame.Limiting("firstFrameMs", launches.Min(each => each.Game.FirstFrameMs), 2),
            memory, memory.Limiting("memoryMB", launches[0].Game.Megabytes, 2),
            new Figure("unfocusedCpuPercent", launches[0].Game.CpuPercent, 1),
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
        Mailbox.Post(RestOnceInPlay);
        Task.Run(() =>
        {
            Console.In.ReadToEnd();
            GameWindow.AskToClose();
        });
        game.Window.Run(game.App, BootScene.Name);
    }

    static void RestOnceInPlay()
    {
        if (!BenchGame.IsInPlay)
        {
            Mailbox.Post(RestOnceInPlay);
            return;
        }

        Application.Current.SetFocus(false);
        Console.WriteLine(Resting);
    }

    static (double FirstFrameMs, double Megabytes, double CpuPercent) Launch(int subject, bool watchRest)
    {
        string[] arguments = ["bench", SubjectOption, $"{subject}"];
        var program = Environment.ProcessPath!;
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            arguments = [typeof(ProcessCost).Assembly.Location, .. arguments];

        var sinceStart = Stopwatch.StartNew();
        using var process = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        Await(process, Drawn);
        var (firstFrameMs, cpuPercent) = (sinceStart.Elapsed.TotalMilliseconds, 0.0);
        if (watchRest)
        {
            Await(process, Resting);
            cpuPercent = CpuPercentOf(process);
        }

        process.Refresh();
        var megabytes = Figure.Megabytes(process.WorkingSet64);
        process.StandardInput.Close();
        process.StandardOutput.ReadToEnd();
        return (firstFrameMs, megabytes, cpuPercent);
    }

    static double CpuPercentOf(Process process)
    {
        // The compiler's background work comes to an end first.
        Thread.Sleep(Watch);
        var before = process.TotalProcessorTime;
        Thread.Sleep(Watch);
        return (process.TotalProcessorTime - before) / Watch * 100;
    }

    static void Await(Process process, string wanted)
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == wanted)
                return;
        }
        throw new InvalidDataException($"The measured process ended before it was {wanted}.");
    }
}
