/*
 * Reads each shipped level in number order, asks the solver for a winning order and the random
 * player for a win rate, and writes one table row. A level that throws InvalidDataException goes
 * to the error writer and the loop carries on, so one run reports on the levels after it too.
 */
using System.CommandLine;
using Quenfold.Levels;

namespace Playtest.Levels;

/// <summary>Prints a line for each shipped level. Fails when one cannot be read or cannot be won.</summary>
public static class LevelsCommand
{
    public static Command Create()
    {
        var command = new Command("levels", "Print each level's cards, kinds, random win rate and a winning order.");
        command.SetAction(parsed => Run(parsed.InvocationConfiguration.Output, parsed.InvocationConfiguration.Error));
        return command;
    }

    static int Run(TextWriter output, TextWriter errors)
    {
        output.WriteLine("level  cards  kinds  random wins  winning order");
        var allSound = true;
        foreach (var number in ShippedLevels.Numbers)
        {
            try
            {
                var level = ShippedLevels.Read(number);
                var order = Solver.WinningOrder(level);
                output.WriteLine(Describe(number, level, order));
                // The row is already written, with "none" in place of the taps; this only turns
                // the exit code to 1.
                allSound &= order is not null;
            }
            catch (InvalidDataException error)
            {
                errors.WriteLine(error.Message);
                allSound = false;
            }
        }

        return allSound ? 0 : 1;
    }

    static string Describe(int number, Level level, IReadOnlyList<int>? order)
    {
        var kinds = level.Cards.SelectMany(card => new[] { card.Left, card.Right }).Distinct().Count();
        var taps = order is null ? "none" : string.Join(' ', order);
        // The widths 5, 5, 5 and 11 are those of the header's words, so change both together.
        return FormattableString.Invariant(
            $"{number,5}  {level.Cards.Count,5}  {kinds,5}  {RandomPlayer.WinRate(level),11:P1}  {taps}");
    }
}
