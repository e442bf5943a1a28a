namespace OM.Tevra.Utilities;

/// <summary>Draws without putting back. It takes from the very list that it is given.</summary>
public sealed class MarbleBag<T>(List<T> marbles)
{
    /// <summary>An empty bag gives the default value.</summary>
    public T? PickRandom()
    {
        if (marbles.Count == 0)
            return default;

        var marble = marbles[Dice.Range(0, marbles.Count)];
        marbles.Remove(marble);
        return marble;
    }
}
