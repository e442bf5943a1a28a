namespace Quenfold.Puzzle.Feedback;

/// <summary>Lights materials up for a moment. The caller starts the routines.</summary>
public sealed class HighlightEffect : Component
{
    /// <summary>The material keeps the colour for half the duration.</summary>
    public IEnumerator<Wait> HighlightObject(Material mat, Color color, float duration)
    {
        var before = mat.Color;
        mat.Color = color;
        yield return Wait.Seconds(duration / 2);
        mat.Color = before;
    }

    /// <summary>
    /// A lottery: elements light up at random, twice as often as there are elements, then one is drawn.
    /// </summary>
    /// <param name="list">Materials, or things of the scene that show a mesh; anything else takes part unseen.</param>
    public IEnumerator<Wait> HighlightRandomObjects<T>(
        float highlightDuration, Color color, List<T> list, Action<T>? onComplete = null)
    {
        for (var round = 0; round < 2 * list.Count; round++)
        {
            if (MaterialOf(Draw()) is { } material)
                StartRoutine(HighlightObject(material, color, highlightDuration));
            yield return Wait.Seconds(highlightDuration);
        }

        yield return Wait.Seconds(highlightDuration);
        if (list.Count > 0)
            onComplete?.Invoke(Draw());

        T Draw() => list[Dice.Range(0, list.Count)];
    }

    static Material? MaterialOf(object? element) =>
        element as Material ?? (element as ISceneMember)?.GetInChildren<MeshView>()?.OwnMaterial;
}
