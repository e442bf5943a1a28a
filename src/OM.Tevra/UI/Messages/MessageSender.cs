using OM.Tevra.Patterns;

namespace OM.Tevra.UI.Messages;

/// <summary>
/// Shows toasts: short texts that rise, stay and fade, in real time. The oldest makes way for a new one.
/// </summary>
public sealed class MessageSender : Singleton<MessageSender>
{
    const float RiseShareOfScreen = 0.25f;

    List<MessageHolder>? _messageHolders;
    int cursor;

    /// <summary>Each carries an <see cref="AlphaGroup"/> and has a label below it.</summary>
    public required IReadOnlyList<UiRect> messageHolders { get; init; }

    public required float scaleUpDuration { get; init; }
    public required float alphaDuration { get; init; }
    public float waitTime { get; init; } = 1;
    public required Curve animationCurve { get; init; }

    public void SpawnMessage(string message)
    {
        _messageHolders ??= [.. messageHolders.Select(HolderOf)];

        var (group, text, rect) = _messageHolders[cursor];
        group.StopAllRoutines();
        ResetImage(rect);
        group.SetAlpha(1);
        rect.SetActive(true);
        text.Text = message;
        group.StartRoutine(AdNotReadyAnimation(rect, group));
        cursor = (cursor + 1) % _messageHolders.Count;
    }

    /// <summary>The life of one toast.</summary>
    public IEnumerator<Wait> AdNotReadyAnimation(UiRect rect, AlphaGroup group)
    {
        // In layout units: counted in pixels, a toast would leave a dense screen altogether.
        var end = new Vector2(0, Display.Size.Y / Display.Scale * RiseShareOfScreen);
        for (var elapsed = 0f; elapsed < scaleUpDuration; elapsed += Clock.RealDelta)
        {
            var progress = Math.Clamp(animationCurve(elapsed / scaleUpDuration), 0, 1);
            (rect.AnchoredPosition, rect.LocalScale) = (end * progress, new Vector3(progress));
            yield return Wait.NextFrame;
        }

        yield return Wait.RealSeconds(waitTime);

        for (var elapsed = 0f; elapsed < alphaDuration;)
        {
            elapsed += Clock.RealDelta;
            group.SetAlpha(1 - Math.Min(elapsed / alphaDuration, 1));
            yield return Wait.NextFrame;
        }
        rect.SetActive(false);
    }

    public static void ResetImage(UiRect rect) =>
        (rect.LocalScale, rect.AnchoredPosition) = (Vector3.Zero, Vector2.Zero);

    static MessageHolder HolderOf(UiRect rect) => new(rect.Get<AlphaGroup>()!, rect.GetInChildren<Label>()!, rect);

    sealed record MessageHolder(AlphaGroup alphaGroup, Label text, UiRect rect);
}
