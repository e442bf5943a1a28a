using System.CommandLine;
using System.Text.Json;
using Playtest.Levels;
using Quenfold.Desktop;

namespace Playtest.Bench;

/// <summary>Measures the real game in a real window, and prints the figures beside their targets.</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var json = new Option<bool>("--json") { Description = "Print only the frame figures, as one JSON object." };
        var subject = new Option<int?>(ProcessCost.SubjectOption) { Hidden = true };
        var command = new Command("bench", "Measure speed and memory. Needs a display.") { json, subject };
        command.SetAction(parsed =>
        {
            try
            {
                if (parsed.GetValue(subject) is { } played)
                    ProcessCost.Play(played);
                else if (parsed.GetValue(json))
                    PrintJson(parsed.InvocationConfiguration.Output);
                else
                    PrintTable(parsed.InvocationConfiguration.Output);
                return 0;
            }
            catch (Exception error) when (error is DesktopException or InvalidDataException or TimeoutException)
            {
                parsed.InvocationConfiguration.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }

    static int FindLargestLevel() => ShippedLevels.Numbers.MaxBy(number => ShippedLevels.Read(number).Cards.Count);

    static void PrintJson(TextWriter output)
    {
        using var game = new BenchGame(FindLargestLevel());
        var figures = FrameBench.Measure(game).ToDictionary(each => each.Name, each => Math.Round(each.Value, 4));
        output.WriteLine(JsonSerializer.Serialize(figures));
    }

    static void PrintTable(TextWriter output)
    {
        var level = FindLargestLevel();
        List<Figure> figures;
        using (var game = new BenchGame(level))
        {
            output.WriteLine($"{game.Level.Cards.Count} cards at {game.Window.Size.X} x {game.Window.Size.Y}");
            figures = [.. FrameBench.Measure(game), .. GrowthBench.OverLoads(game), .. GrowthBench.OverCards(game)];
        }
        figures.AddRange(ProcessCost.Measure(level));
        figures.ForEach(output.WriteLine);
    }
}
