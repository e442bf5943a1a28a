namespace Playtest.Kills;

/// <summary>
/// The values that one stored number had in a run, each from the moment the screen showed it, and so what the disk may
/// hold after a kill: the last value that showed more than a second before it, or any that came after.
/// </summary>
public sealed class Ledger(string name, double launchValue, DateTimeOffset launch)
{
    readonly List<(double Value, DateTimeOffset ShownAt)> values = [(launchValue, launch)];

    /// <summary>The value that an action under way may bring, before the screen shows it.</summary>
    double? coming;

    public string Name => name;
    public double Value => values[^1].Value;
    public DateTimeOffset ShownAt => values[^1].ShownAt;

    public void Expect(double value) => coming = value;

    /// <summary>The screen has shown what was expected.</summary>
    public void Confirm(DateTimeOffset shownAt)
    {
        values.Add((coming ?? throw new InvalidOperationException($"No change of {name} was expected."), shownAt));
        coming = null;
    }

    /// <summary>A kill may cost what changed in the last <paramref name="grace"/>, and no more.</summary>
    public void Check(double onDisk, DateTimeOffset kill, TimeSpan grace)
    {
        var settled = Settled(kill, grace);
        var allowed = values.Skip(Math.Max(settled, 0)).Select(entry => entry.Value).Append(coming ?? Value);
        if (allowed.Contains(onDisk))
            return;

        var (value, shownAt) = values[Math.Max(settled, 0)];
        throw new KillFault(
            $"the disk holds {onDisk} for {name}, but the screen showed {value} from "
            + $"{(kill - shownAt).TotalSeconds:F1} s before the kill on");
    }

    /// <summary>
    /// Whether the least that the disk must hold at the kill is a change of this run that showed no more than
    /// <paramref name="reach"/> before it: so recent that a save which came late would have missed it.
    /// </summary>
    public bool ChangedShortlyBefore(DateTimeOffset kill, TimeSpan grace, TimeSpan reach) =>
        Settled(kill, grace) is > 0 and var settled && values[settled].ShownAt >= kill - reach;

    public override string ToString() => $"{name} {Value}";

    /// <returns>The last value that showed more than <paramref name="grace"/> before the kill, or -1.</returns>
    int Settled(DateTimeOffset kill, TimeSpan grace) => values.FindLastIndex(entry => entry.ShownAt < kill - grace);
}
