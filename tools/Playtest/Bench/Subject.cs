using System.Diagnostics;
using Quenfold.Desktop;

namespace Playtest.Bench;

/// <summary>This program, started again as a process of its own to be measured from outside.</summary>
static class Subject
{
    /// <param name="arguments">Those that follow "bench".</param>
    /// <param name="launcher">A command that the program is to be run through, such as one that limits it.</param>
    public static Process Start(
        IEnumerable<string> arguments, string[]? launcher = null,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        string[] command = [Environment.ProcessPath!, "bench", .. arguments];
        if (Path.GetFileNameWithoutExtension(command[0]) == "dotnet")
            command = [command[0], typeof(Subject).Assembly.Location, .. command[1..]];
        command = [.. launcher ?? [], .. command];

        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    /// <summary>The subject's side: plays a scene in the game's window until its standard input ends.</summary>
    public static void Play(BenchGame game, string scene)
    {
        Task.Run(() =>
        {
            Console.In.ReadToEnd();
            GameWindow.AskToClose();
        });
        game.Window.Run(game.App, scene);
    }

    /// <summary>The subject's side: does it in the first frame in which the level is in play.</summary>
    public static void OnceInPlay(Action action)
    {
        if (BenchGame.IsInPlay)
            action();
        else
            Mailbox.Post(() => OnceInPlay(action));
    }

    /// <summary>Reads the subject's output up to a line.</summary>
    public static void Await(Process process, string wanted)
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == wanted)
                return;
        }
        throw new InvalidDataException($"The measured process ended before it was {wanted}.");
    }

    /// <summary>Processor seconds for each second watched, once the compiler's background work has ended.</summary>
    public static double CoresUsedBy(Process process, TimeSpan watch)
    {
        Thread.Sleep(watch);
        var before = process.TotalProcessorTime;
        Thread.Sleep(watch);
        return (process.TotalProcessorTime - before) / watch;
    }

    /// <summary>Lets the subject go, and waits for its end.</summary>
    public static void End(Process process)
    {
        process.StandardInput.Close();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
    }
}
