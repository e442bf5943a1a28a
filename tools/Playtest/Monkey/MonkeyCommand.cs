/*
 * Plays a batch of games in parallel, with seeds counted up from the first, and turns each
 * exception into a line with the options that replay that game alone. The workers hand over
 * tallies and failures through two concurrent queues, which are printed once the parallel loop has
 * returned. The exit code is 0 only without failures.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Playtest.Monkey;

/// <summary>Plays many impatient games side by side, and names the seed of each that goes wrong.</summary>
public static class MonkeyCommand
{
    const int FailuresToStopAt = 10;

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The first game's seed.", DefaultValueFactory = _ => 1 };
        var games = new Option<int>("--games") { Description = "How many to play.", DefaultValueFactory = _ => 100 };
        var command = new Command("monkey", "Play the whole application as an impatient player would.") { seed, games };
        command.SetAction(parsed => Run(parsed.GetValue(seed), parsed.GetValue(games), Console.Out));
        return command;
    }

    public static int Run(int firstSeed, int games, TextWriter output)
    {
        var failures = new ConcurrentQueue<string>();
        var tallies = new ConcurrentQueue<Tally>();
        var oneGamePerCore = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.For(0, games, oneGamePerCore, (game, loop) =>
        {
            // Past the largest int the seed wraps to negative numbers instead of throwing.
            var seed = unchecked(firstSeed + game);
            try
            {
                tallies.Enqueue(MonkeyGame.Play(seed));
            }
            catch (Exception fault)
            {
                // A broken rule is explained by its message; any other exception needs its type
                // and stack trace.
                var reason = fault is GameFault ? fault.Message : fault.ToString();
                failures.Enqueue($"FAILED with --seed {seed} --games 1: {reason}");
                // Stop starts no new games but lets the running ones finish, so more than ten
                // failures can be listed.
                if (failures.Count >= FailuresToStopAt)
                    loop.Stop();
            }
        });

        foreach (var failure in failures)
            output.WriteLine(failure);
        output.WriteLine(
            $"{tallies.Count} sound games, {failures.Count} faulty: {tallies.Sum(tally => tally.Wins)} wins, "
            + $"{tallies.Sum(tally => tally.Losses)} losses, {tallies.Sum(tally => tally.Purchases)} purchases, "
            + $"{tallies.Sum(tally => tally.Launches)} launches");
        return failures.IsEmpty ? 0 : 1;
    }
}
