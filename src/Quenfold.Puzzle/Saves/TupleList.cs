namespace Quenfold.Puzzle.Saves;

/// <summary>A list of pairs as a record that can be stored.</summary>
public sealed class TupleList<T1, T2>
{
    public List<SerializableTuple> tuples = [];

    public void Add((T1, T2) pair) => tuples.Add(new SerializableTuple(pair.Item1, pair.Item2));
    public List<(T1, T2)> ToList() => tuples.ConvertAll(tuple => (tuple.item1, tuple.item2));

    public sealed record SerializableTuple(T1 item1, T2 item2);
}
