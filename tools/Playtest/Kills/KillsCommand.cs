using System.CommandLine;

namespace Playtest.Kills;

/// <summary>Kills the published game again and again, and names the seed of a series that loses anything.</summary>
public static class KillsCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The series' seed; by default a random one." };
        var count = new Option<int>("--count") { Description = "How many kills.", DefaultValueFactory = _ => 10 };
        var command = new Command("kills", "Kill the published game at random moments, and check what it kept.")
        {
            seed, count,
        };
        command.SetAction(parsed => Run(
            parsed.GetResult(seed) is { Implicit: false } ? parsed.GetValue(seed) : Random.Shared.Next(),
            parsed.GetValue(count),
            game: null,
            Console.Out));
        return command;
    }

    /// <param name="game">The command that starts the game; by default it is published first.</param>
    public static int Run(int seed, int count, string[]? game, TextWriter output)
    {
        using var published = game is null ? new PublishedGame() : null;
        using var series = new KillSeries(seed, game ?? published!.Command, output);
        try
        {
            var tally = series.Run(count);
            output.WriteLine($"{count} kills with --seed {seed}: nothing was lost; {tally}.");
            return 0;
        }
        catch (KillFault fault)
        {
            output.WriteLine($"FAILED with --seed {seed} --count {count}: {fault.Message}");
            return 1;
        }
    }

    /// <summary>The game as <c>dotnet publish</c> makes it, in a folder that goes with it.</summary>
    sealed class PublishedGame : IDisposable
    {
        readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quenfold-published-");

        // Built apart, so as not to change the build that the tests run.
        public PublishedGame() => Command =
            [ProjectFolder.PublishGame(Path.Combine(folder.FullName, "game"), Path.Combine(folder.FullName, "build"))];

        public string[] Command { get; }

        public void Dispose() => folder.Delete(recursive: true);
    }
}

/// <summary>Something was lost, or cannot be read.</summary>
public sealed class KillFault(string message) : Exception(message);
