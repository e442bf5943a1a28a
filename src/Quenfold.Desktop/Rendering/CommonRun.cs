namespace Quenfold.Desktop.Rendering;

/// <summary>
/// Quads that two frames share, in the same order. A quad that occurs once in each list is paired with itself, and
/// the longest run of pairs that keeps both orders is kept: a moved quad then breaks the run only where it was and
/// where it went. This takes n log n, where a full longest common subsequence would take the product of the lengths.
/// </summary>
sealed class CommonRun
{
    const int Twice = -1;

    readonly Dictionary<int, int> lastByHash = [];
    readonly List<(int Last, int Next)> pairs = [];
    readonly List<int> tails = [], before = [];
    bool[] inLast = [], inNext = [];

    public bool HasLast(int quad) => inLast[quad];
    public bool HasNext(int quad) => inNext[quad];

    /// <summary>Finds the run among the quads from the start up to each list's end.</summary>
    public void Find(FramePrints last, FramePrints next, int start, int lastEnd, int nextEnd)
    {
        inLast = Cleared(inLast, last.Count);
        inNext = Cleared(inNext, next.Count);
        for (var i = 0; i < start; i++)
            (inLast[i], inNext[i]) = (true, true);
        for (var (i, j) = (lastEnd, nextEnd); i < last.Count; i++, j++)
            (inLast[i], inNext[j]) = (true, true);

        lastByHash.Clear();
        for (var i = start; i < lastEnd; i++)
            lastByHash[last.HashOf(i)] = lastByHash.ContainsKey(last.HashOf(i)) ? Twice : i;

        pairs.Clear();
        for (var j = start; j < nextEnd; j++)
        {
            if (lastByHash.TryGetValue(next.HashOf(j), out var i) && i != Twice && next.Matches(j, last, i))
                pairs.Add((i, j));
        }
        KeepLongestRising();
    }

    /// <summary>
    /// The pairs come in the order of the next frame; keeps the longest run whose order in the last frame rises too.
    /// </summary>
    void KeepLongestRising()
    {
        tails.Clear();
        before.Clear();
        for (var p = 0; p < pairs.Count; p++)
        {
            var (low, high) = (0, tails.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (pairs[tails[middle]].Last < pairs[p].Last)
                    low = middle + 1;
                else
                    high = middle;
            }
            before.Add(low > 0 ? tails[low - 1] : -1);
            if (low == tails.Count)
                tails.Add(p);
            else
                tails[low] = p;
        }
        for (var p = tails.Count > 0 ? tails[^1] : -1; p >= 0; p = before[p])
            (inLast[pairs[p].Last], inNext[pairs[p].Next]) = (true, true);
    }

    static bool[] Cleared(bool[] marks, int count)
    {
        if (marks.Length < count)
            return new bool[Math.Max(count, 2 * marks.Length)];
        Array.Clear(marks, 0, count);
        return marks;
    }
}
