namespace OM.Tevra.Waits;

/// <summary>Over when the predicate holds, or when more than the time-out of game time has passed.</summary>
public sealed class WaitUntilWithTimeout(Func<bool> predicate, float timeoutTime) : Wait
{
    float elapsedTime;

    public override bool IsOver => (elapsedTime += Clock.Delta) > timeoutTime || predicate();
}
