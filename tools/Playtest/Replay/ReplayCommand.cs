/*
 * Reads one level, then takes games line by line, turns each line into card indexes and plays them
 * in a GameRun made for that game alone. A result line goes to the output as soon as its game
 * ends, and whatever errors the run gathered go to the other writer without changing the exit
 * code. Input that cannot be used surfaces as InvalidDataException, which ends the batch with exit
 * code 1.
 */
using System.CommandLine;
using Playtest.Headless;
using Quenfold.Levels;

namespace Playtest.Replay;

/// <summary>Plays games given as card numbers in the real level scene, and prints how each went.</summary>
public static class ReplayCommand
{
    /// <summary>Long enough for a win or a loss to be declared.</summary>
    const float SecondsAfterLastTap = 3;

    public static Command Create()
    {
        var file = new Argument<string>("LEVEL.json") { Description = "The level to play." };
        var command = new Command("replay", "Play games from standard input, one a line, as card numbers.") { file };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(file), Console.In, Console.Out, Console.Error));
        return command;
    }

    public static int Run(string levelFile, TextReader games, TextWriter output, TextWriter errors)
    {
        try
        {
            var level = LevelReader.Read(levelFile);
            // Lines are parsed only when their turn comes, so a bad word in the third line stops
            // the batch after two results are out. A blank line is still a game, one without taps.
            while (games.ReadLine() is { } game)
                output.WriteLine(Play(level, TapsOf(game, level), errors));
            return 0;
        }
        catch (InvalidDataException error)
        {
            errors.WriteLine(error.Message);
            return 1;
        }
    }

    static List<int> TapsOf(string game, Level level) =>
        [.. game.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Select(word => CardOf(word, level))];

    /// <summary>
    /// With 5 cards, "0" to "4" pass, while "5", "-1" and "x" throw.
    /// </summary>
    static int CardOf(string word, Level level) =>
        int.TryParse(word, out var card) && card >= 0 && card < level.Cards.Count
            ? card
            : throw new InvalidDataException($"\"{word}\" is not a card number from 0 to {level.Cards.Count - 1}.");

    static string Play(Level level, List<int> taps, TextWriter errors)
    {
        using var run = new GameRun();
        run.OpenLevel(level);
        var player = new Player(run);
        run.RunUntil(() => player.CanPlay, limit: level.Bases.Count); // The intro grows with the row.

        var letters = player.Play(taps);
        run.Run(SecondsAfterLastTap);
        run.Errors.ForEach(errors.WriteLine);
        return $"{letters} {player.Outcome.ToString().ToLowerInvariant()}";
    }
}
