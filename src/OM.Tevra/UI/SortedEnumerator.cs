namespace OM.Tevra.UI;

/// <summary>Routines in order of priority, lowest first.</summary>
public sealed class SortedEnumerator
{
    SortedDictionary<int, IEnumerator<Wait>>? _routinesWithPriority;

    /// <summary>True until the first routine is added, and again after <see cref="SetNull"/>.</summary>
    public bool IsNull => _routinesWithPriority is null;

    /// <summary>Stores the routine at the first free priority from <paramref name="order"/> upward.</summary>
    public void AddListener(IEnumerator<Wait> action, int order)
    {
        _routinesWithPriority ??= [];
        while (!_routinesWithPriority.TryAdd(order, action))
            order++;
    }

    public IEnumerator<Wait>[] GetInvocationList() => _routinesWithPriority?.Values.ToArray() ?? [];
    public void SetNull() => _routinesWithPriority = null;
}
