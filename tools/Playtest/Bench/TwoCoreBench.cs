using System.ComponentModel;
using System.Text.Json;
using Quenfold.Desktop;

namespace Playtest.Bench;

/// <summary>
/// The frames once more, in a process held to two processors, with as many threads for software drawing: a small
/// machine. Its empty frame is its own yardstick.
/// </summary>
static class TwoCoreBench
{
    /// <summary>Takes the number of the level to play.</summary>
    public const string SubjectOption = "--two-cores";

    const int MostTimesEmptyFrame = 8;

    static readonly string[] Launcher = ["taskset", "--cpu-list", "0,1"];
    static readonly Dictionary<string, string> Environment = new() { ["LP_NUM_THREADS"] = "2" };

    public static List<Figure> Measure(int level)
    {
        Dictionary<string, double> figures;
        try
        {
            using var process = Subject.Start([SubjectOption, $"{level}"], Launcher, Environment);
            var line = process.StandardOutput.ReadLine();
            Subject.End(process);
            figures = JsonSerializer.Deserialize<Dictionary<string, double>>(line ?? "null")
                ?? throw new InvalidDataException("The process on two processors measured nothing.");
        }
        catch (Win32Exception)
        {
            throw new DesktopException("The bench needs taskset, of util-linux, to hold a process to two processors.");
        }

        var empty = new Figure("twoCoreEmptyFrameMs", figures["emptyFrameMs"]);
        return [empty, empty.Limiting("twoCoreMotionFrameMs", figures["motionFrameMs"], MostTimesEmptyFrame)];
    }

    /// <summary>The subject's side: prints its frame figures as one JSON object.</summary>
    public static void Play(int level)
    {
        using var game = new BenchGame(level);
        var figures = FrameBench.Measure(game).ToDictionary(each => each.Name, each => each.Value);
        Console.WriteLine(JsonSerializer.Serialize(figures));
    }
}
