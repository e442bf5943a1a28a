/*
 * Builds the bench command, which either measures the game's speed and memory or, given one of
 * three hidden options, plays a single level for the bench that owns the option. A full run picks
 * the largest level, measures frames and growth in a game opened here, and then passes the level
 * number to the remaining benches. Their figures join one list, which is printed as a table or as
 * JSON.
 */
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
        var json = new Option<bool>("--json") { Description = "Print the figures as one JSON object." };
        var subject = new Option<int?>(ProcessCost.SubjectOption) { Hidden = true };
        var resting = new Option<int?>(RestingCost.SubjectOption) { Hidden = true };
        var twoCores = new Option<int?>(TwoCoreBench.SubjectOption) { Hidden = true };
        var command = new Command("bench", "Measure speed and memory. Needs a display.")
        {
            json, subject, resting, twoCores,
        };
        command.SetAction(parsed =>
        {
            try
            {
                // The first hidden option found in this order decides, and each takes precedence
                // over --json; no figures are then printed from here.
                if (parsed.GetValue(subject) is { } played)
                    ProcessCost.Play(played);
                else if (parsed.GetValue(resting) is { } shown)
                    RestingCost.Play(shown);
                else if (parsed.GetValue(twoCores) is { } level)
                    TwoCoreBench.Play(level);
                else if (parsed.GetValue(json))
                    PrintJson(parsed.InvocationConfiguration.Output);
                else
                    PrintTable(parsed.InvocationConfiguration.Output);
                // Zero says that the run finished, not that the targets were met: figures over
                // their limits leave it unchanged.
                return 0;
            }
            catch (Exception error) when (error is DesktopException or InvalidDataException or TimeoutException)
            {
                // Failures of these three kinds, such as a level that never comes into play, end
                // as a message and exit code 1. Any other exception passes through.
                parsed.InvocationConfiguration.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }

    /// <summary>
    /// On a tie the first of the numbers wins.
    /// </summary>
    static int FindLargestLevel() => ShippedLevels.Numbers.MaxBy(number => ShippedLevels.Read(number).Cards.Count);

    /// <summary>The figures by name, and the names of those that miss their targets.</summary>
    static void PrintJson(TextWriter output)
    {
        // The description is dropped, since a line of plain text would spoil the single JSON
        // object.
        var figures = MeasureAll(_ => { });
        var all = figures.ToDictionary(each => each.Name, object (each) => Math.Round(each.Value, 4));
        // Judged on the unrounded values, so 2.00004 against a limit of 2 is listed here although
        // it prints as 2.
        all["misses"] = figures.Where(each => each.IsMiss).Select(each => each.Name).ToList();
        output.WriteLine(JsonSerializer.Serialize(all));
    }

    static void PrintTable(TextWriter output) => MeasureAll(output.WriteLine).ForEach(output.WriteLine);

    /// <param name="describe">Told what is measured, before the figures come.</param>
    static List<Figure> MeasureAll(Action<string> describe)
    {
        var level = FindLargestLevel();
        List<Figure> figures;
        using (var game = new BenchGame(level))
        {
            describe($"{game.Level.Cards.Count} cards at {game.Window.Size.X} x {game.Window.Size.Y}");
            // FrameBench has to come first, because its Measure starts the game that the growth
            // benches are then given.
            figures = [.. FrameBench.Measure(game), .. GrowthBench.OverLoads(game), .. GrowthBench.OverCards(game)];
        }
        figures.AddRange(TwoCoreBench.Measure(level));
        figures.AddRange(RestingCost.Measure(level));
        figures.AddRange(ProcessCost.Measure(level));
        return figures;
    }
}
